using System.Numerics;

namespace Engine;

/// <summary>
/// The running game's random numbers, all from the run's seed (see <see cref="RandomSource"/>). Integer ranges
/// exclude the maximum; real ranges include both ends.
/// </summary>
public static class GameRandom
{
    static RandomSource R => Runtime.Current.random;

    public static void Seed(int seed) => R.Seed(seed);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float value => R.value;

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => R.Range(min, max);

    /// <summary>A real in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => R.Range(min, max);

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 insideUnitCircle => R.insideUnitCircle;

    /// <summary>A fresh generator for one call, seeded from the run's stream of seeds; back-to-back ones differ.</summary>
    public static Random Fresh() => R.Fresh();

    /// <summary>A globally unique identifier; drawn from the run's generator so seeded runs repeat exactly.</summary>
    public static Guid NewGuid() => R.NewGuid();
}
