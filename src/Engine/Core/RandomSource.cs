using System.Numerics;

namespace Engine;

/// <summary>
/// One run's random generator, seedable; and fresh clock-seeded generators. Integer ranges exclude the maximum;
/// real ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    Random global = new();
    int clockSeedCounter;

    /// <summary>Where clock-seeded generators take their seed from; the host sets a virtual clock when headless.</summary>
    public Func<long> ClockTicks = () => Environment.TickCount64;

    public void Seed(int seed)
    {
        global = new Random(seed);
        clockSeedCounter = 0;
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float value => (float)(global.Next(0, 16777217) / 16777216.0);

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : global.Next(min, max);

    /// <summary>A real in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A point uniformly inside the unit circle.</summary>
    public Vector2 insideUnitCircle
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
    public Random ClockSeeded()
    {
        long ticks = ClockTicks();
        int n = ++clockSeedCounter;
        return new Random(unchecked((int)(ticks * 2654435761L) ^ (n * 40503)));
    }

    /// <summary>A globally unique identifier; drawn from the global generator so seeded runs repeat exactly.</summary>
    public Guid NewGuid()
    {
        var bytes = new byte[16];
        global.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
