using System.Numerics;
using System.Text;
using Engine;

namespace Hearthmoor.Tests;

/// <summary>Keeps the sprites the world pass draws and the images and texts the UI pass draws.</summary>
public sealed class RecordingCanvas : IWorldCanvas, IUiCanvas
{
    public readonly List<(string name, float x, float y, float w, float h)> sprites = new();
    public readonly List<PixelImage> uiImages = new();
    public readonly List<string> uiTexts = new();
    /// <summary>The colour of each text in <see cref="uiTexts"/>, and every filled UI rectangle.</summary>
    public readonly List<Color> uiTextColours = new();
    public readonly List<(WindowRect rect, Color colour)> uiRects = new();
    static readonly NullCanvas measure = new();

    public void Clear(Color colour) { }
    public void DrawSprite(Sprite sprite, float x, float y, float width, float height, float originX, float originY,
                           float clockwiseDegrees, bool flipX, bool flipY, Color tint) =>
        sprites.Add((sprite.name, x, y, width, height));
    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd) { }
    public void FillRect(float x, float y, float width, float height, Color colour) { }
    public void DrawText(string text, Vector2 centre, float size, Color colour, bool outlined, Color outline) { }

    public void FillRect(WindowRect rect, Color colour) => uiRects.Add((rect, colour));
    public void DrawImage(PixelImage image, WindowRect source, WindowRect dest, Color tint) => uiImages.Add(image);
    public void BeginClip(int x, int y, int width, int height) { }
    public void EndClip() { }
    public Vector2 MeasureText(ReadOnlySpan<byte> utf8, float size, float spacing) => measure.MeasureText(utf8, size, spacing);
    public void DrawText(ReadOnlySpan<byte> utf8, Vector2 at, float size, float spacing, Color colour)
    {
        uiTexts.Add(Encoding.UTF8.GetString(utf8.TrimEnd((byte)0)));
        uiTextColours.Add(colour);
    }

    /// <summary>Draws the runtime's current state with the game's passes onto this canvas, in a 1280 x 720 window.</summary>
    public RecordingCanvas Draw(Runtime rt)
    {
        var target = new DrawTarget(this, this, 1280, 720);
        foreach (var pass in GameDefinition.StandardDrawPasses()) pass.Draw(rt, target);
        return this;
    }
}
