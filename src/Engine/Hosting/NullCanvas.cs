using System.Numerics;

namespace Engine;

/// <summary>
/// Paints nothing and counts what it was asked to paint, so headless runs go through the same draw code as the
/// window. Texts measure as if every glyph were half as wide as it is tall.
/// </summary>
public sealed class NullCanvas : IWorldCanvas, IUiCanvas
{
    public long worldCalls, uiCalls;

    public void Clear(Color colour) => worldCalls++;

    public void DrawSprite(Sprite sprite, float x, float y, float width, float height, float originX, float originY,
                           float clockwiseDegrees, bool flipX, bool flipY, Color tint) => worldCalls++;

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd) => worldCalls++;

    public void FillRect(float x, float y, float width, float height, Color colour) => worldCalls++;

    public void DrawText(string text, Vector2 centre, float size, Color colour, bool outlined, Color outline) => worldCalls++;

    public void FillRect(WindowRect rect, Color colour) => uiCalls++;

    public void DrawImage(PixelImage image, WindowRect source, WindowRect dest, Color tint) => uiCalls++;

    public void BeginClip(int x, int y, int width, int height) => uiCalls++;

    public void EndClip() => uiCalls++;

    public Vector2 MeasureText(ReadOnlySpan<byte> utf8, float size, float spacing)
    {
        int glyphs = utf8.IndexOf((byte)0);
        if (glyphs < 0) glyphs = utf8.Length;
        return new Vector2(glyphs * (size * 0.5f + spacing), size);
    }

    public void DrawText(ReadOnlySpan<byte> utf8, Vector2 at, float size, float spacing, Color colour) => uiCalls++;
}
