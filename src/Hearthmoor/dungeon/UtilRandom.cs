using Engine;

namespace Hearthmoor;

/// <summary>Random whole numbers spread over the whole 32-bit range, from the hash of a fresh unique identifier.</summary>
public static class UtilRandom
{
    /// <summary>The bounds do not narrow the result; callers' thresholds are set for the whole range.</summary>
    public static int number(int min, int max) => GameRandom.NewGuid().GetHashCode();
}
