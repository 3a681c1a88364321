using System.Numerics;

namespace Engine;

/// <summary>The window sizes a command line or a script may ask for.</summary>
public static class WindowSize
{
    public const int Min = 320, Max = 8192;

    /// <summary>The size, or null when either side is outside Min..Max pixels.</summary>
    public static Vector2? Check(int width, int height) =>
        width is >= Min and <= Max && height is >= Min and <= Max ? new Vector2(width, height) : null;
}
