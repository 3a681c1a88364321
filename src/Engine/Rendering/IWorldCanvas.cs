using System.Numerics;

namespace Engine;

/// <summary>
/// What the world draw pass paints with, in screen pixels (y down). The window paints with the GPU; tests can
/// record the calls instead.
/// </summary>
public interface IWorldCanvas
{
    void Clear(Color colour);

    /// <summary>Draws the sprite into a rectangle whose origin point (pixels from its top-left) sits at (x, y), turned clockwise by the angle in degrees.</summary>
    void DrawSprite(Sprite sprite, float x, float y, float width, float height, float originX, float originY,
                    float clockwiseDegrees, bool flipX, bool flipY, Color tint);

    /// <summary>Fills a four-cornered shape with a colour per corner, blended across it.</summary>
    void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd);

    void FillRect(float x, float y, float width, float height, Color colour);

    /// <summary>Draws the text centred on the point, glyphs the given pixels tall.</summary>
    void DrawText(string text, Vector2 centre, float size, Color colour, bool outlined, Color outline);
}
