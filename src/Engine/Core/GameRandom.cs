using System.Numerics;

namespace Engine;

/// <summary>
/// The running game's random generator, seedable; and fresh clock-seeded generators. Integer ranges exclude the
/// maximum; real ranges include both ends.
/// </summary>
public static class GameRandom
{
    static RandomSource R => Runtime.Current.random;

    /// <summary>Where clock-seeded generators take their seed from; the host sets a virtual clock when headless.</summary>
    public static Func<long> ClockTicks { get => R.ClockTicks; set => R.ClockTicks = value; }

    public static void Seed(int seed) => R.Seed(seed);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float value => R.value;

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => R.Range(min, max);

    /// <summary>A real in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => R.Range(min, max);

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 insideUnitCircle => R.insideUnitCircle;

    /// <summary>A fresh generator seeded from the clock; two made in the same clock tick still differ.</summary>
    public static Random ClockSeeded() => R.ClockSeeded();

    /// <summary>A globally unique identifier; drawn from the run's generator so seeded runs repeat exactly.</summary>
    public static Guid NewGuid() => R.NewGuid();
}
