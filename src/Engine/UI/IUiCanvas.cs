using System.Numerics;

namespace Engine;

/// <summary>
/// What the UI draw pass paints with, in window pixels (y down). The window paints with the GPU; headless runs
/// and tests paint nothing or record the calls. Texts are zero-terminated UTF-8, encoded once by their owners.
/// </summary>
public interface IUiCanvas
{
    void FillRect(WindowRect rect, Color colour);

    /// <summary>Draws a rectangle of the image (in its pixels, y down) stretched over a rectangle of the window.</summary>
    void DrawImage(PixelImage image, WindowRect source, WindowRect dest, Color tint);

    /// <summary>Until <see cref="EndClip"/>, only the inside of the rectangle is painted.</summary>
    void BeginClip(int x, int y, int width, int height);

    void EndClip();

    /// <summary>The size of the text in the window's font, glyphs the given pixels tall.</summary>
    Vector2 MeasureText(ReadOnlySpan<byte> utf8, float size, float spacing);

    /// <summary>Draws the text with its top-left corner on the point.</summary>
    void DrawText(ReadOnlySpan<byte> utf8, Vector2 at, float size, float spacing, Color colour);
}
