using System.Numerics;

namespace Engine;

/// <summary>
/// What the game asks of the window: full screen or not, and a window size to take. The host puts the requests
/// into effect between frames; headless, a size is the one the UI lays itself out for and full screen changes nothing.
/// </summary>
public sealed class ScreenState
{
    public bool fullScreen { get; set; }

    /// <summary>A size asked for and not yet taken; null when there is none.</summary>
    public Vector2? pendingSize { get; private set; }

    /// <summary>Asks for a window of this size; false (and nothing asked) when it is not a window size.</summary>
    public bool RequestSize(Vector2 size)
    {
        if (WindowSize.Check((int)size.X, (int)size.Y) is not { } checkedSize) return false;
        pendingSize = checkedSize;
        return true;
    }

    /// <summary>The host took the size asked for.</summary>
    public void SizeTaken() => pendingSize = null;
}
