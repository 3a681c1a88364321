using System.Numerics;

namespace Engine;

/// <summary>The running game's window, for behaviours: full screen, its size, and a size to ask for.</summary>
public static class Screen
{
    static Runtime R => Runtime.Current;

    /// <summary>Whether the window covers the screen (asked for, or switched with the full-screen action).</summary>
    public static bool fullScreen { get => R.screen.fullScreen; set => R.screen.fullScreen = value; }

    /// <summary>The window's size in pixels now.</summary>
    public static Vector2 size => R.input.WindowSize;

    /// <summary>Asks for a window of this size, taken between frames; false when it is not a window size.</summary>
    public static bool SetWindowSize(int width, int height) => R.screen.RequestSize(new Vector2(width, height));
}
