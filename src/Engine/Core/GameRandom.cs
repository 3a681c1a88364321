using System.Numerics;

namespace Engine;

/// <summary>
/// The engine's global random generator, seedable; and fresh clock-seeded generators. Integer ranges exclude the
/// maximum; real ranges include both ends.
/// </summary>
public static class GameRandom
{
    static Random global = new();
    static int clockSeedCounter;

    /// <summary>Where clock-seeded generators take their seed from; the host sets a virtual clock when headless.</summary>
    public static Func<long> ClockTicks = () => Environment.TickCount64;

    public static void Seed(int seed)
    {
        global = new Random(seed);
        clockSeedCounter = 0;
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float value => (float)(global.Next(0, 16777217) / 16777216.0);

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : global.Next(min, max);

    /// <summary>A real in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            double angle = global.NextDouble() * Math.PI * 2, r = Math.Sqrt(global.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * r), (float)(Math.Sin(angle) * r));
        }
    }

    /// <summary>
    /// A fresh generator seeded from the clock. Two made in the same clock tick still differ: the seed mixes in a
    /// running count, so back-to-back draws are not copies of each other.
    /// </summary>
    public static Random ClockSeeded()
    {
        long ticks = ClockTicks();
        int n = Interlocked.Increment(ref clockSeedCounter);
        return new Random(unchecked((int)(ticks * 2654435761L) ^ (n * 40503)));
    }

    /// <summary>A globally unique identifier; drawn from the global generator so seeded runs repeat exactly.</summary>
    public static Guid NewGuid()
    {
        var bytes = new byte[16];
        global.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
