/*
 * Draws sprites, quads, rectangles and centred text straight through raylib, and repeats each call
 * to the recorder, when set, with the values actually drawn. Sprite textures come from the shared
 * RaylibTextures store, so the first draw of an image also uploads it. Text passes through a small
 * per-canvas cache of zero-terminated bytes before it is measured and drawn.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine;

/// <summary>The world draw pass's painter on the GPU. Texts are kept as UTF-8 so drawing them allocates nothing.</summary>
public sealed class RaylibWorldCanvas : IWorldCanvas
{
    const int MaxCachedTexts = 512;
    readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);
    /// <summary>While set, every call is noted here too.</summary>
    internal DrawRecorder? recorder;

    public void Clear(Color colour)
    {
        Raylib.ClearBackground(colour.ToRaylib());
        recorder?.Clear(colour.ToRaylib());
    }

    public void DrawSprite(Sprite sprite, float x, float y, float width, float height, float originX, float originY,
                           float clockwiseDegrees, bool flipX, bool flipY, Color tint)
    {
        var texture = RaylibTextures.Get(sprite.image);
        // A negative source width or height makes raylib mirror the image within the same
        // destination, so flipping moves neither the sprite nor its origin.
        var source = new Raylib_cs.Rectangle(sprite.x, sprite.y, flipX ? -sprite.width : sprite.width, flipY ? -sprite.height : sprite.height);
        var dest = new Raylib_cs.Rectangle(x, y, width, height);
        Raylib.DrawTexturePro(texture, source, dest, new Vector2(originX, originY), clockwiseDegrees, tint.ToRaylib());
        recorder?.Texture(sprite.image, source, dest, new Vector2(originX, originY), clockwiseDegrees, tint.ToRaylib());
    }

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        // the GPU drops triangles wound the wrong way, so wind them the way it keeps
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Swapping b and d reverses the winding but keeps the a-c diagonal; the colours swap too,
        // so each stays with its corner. For a (0,0), b (1,0), c (1,1) cross is 1, so the order
        // becomes a, d, c, b.
        if (cross > 0) { (b, d) = (d, b); (cb, cd) = (cd, cb); }
        Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
        Vertex(a, ca); Vertex(b, cb); Vertex(c, cc);
        Vertex(a, ca); Vertex(c, cc); Vertex(d, cd);
        Rlgl.End();
        recorder?.Quad(stackalloc[] { (a, ca.ToRaylib()), (b, cb.ToRaylib()), (c, cc.ToRaylib()), (a, ca.ToRaylib()), (c, cc.ToRaylib()), (d, cd.ToRaylib()) });
    }

    static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void FillRect(float x, float y, float width, float height, Color colour)
    {
        Raylib.DrawRectangleRec(new Raylib_cs.Rectangle(x, y, width, height), colour.ToRaylib());
        recorder?.Rect(new Raylib_cs.Rectangle(x, y, width, height), colour.ToRaylib());
    }

    public unsafe void DrawText(string text, Vector2 centre, float size, Color colour, bool outlined, Color outline)
    {
        var bytes = Utf8(text);
        var font = Raylib.GetFontDefault();
        float spacing = MathF.Max(1f, size / 10f);
        fixed (byte* p = bytes)
        {
            var s = (sbyte*)p;
            var extent = Raylib.MeasureTextEx(font, s, size, spacing);
            // Whole-pixel positions keep the unsmoothed glyphs even: centre 100 with a width of 37
            // gives 81.5, drawn at 82.
            var at = new Vector2(MathF.Round(centre.X - extent.X * 0.5f), MathF.Round(centre.Y - extent.Y * 0.5f));
            if (outlined)
            {
                // The outline is eight copies shifted by t, drawn before the fill so that the fill
                // covers their middle. Size 20 gives t = 2 and spacing 2; small sizes stay at 1.
                float t = MathF.Max(1f, MathF.Round(size / 12f));
                var o = outline.ToRaylib();
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                        if (dx != 0 || dy != 0) Text(font, bytes, at + new Vector2(dx * t, dy * t), size, spacing, o);
            }
            Text(font, bytes, at, size, spacing, colour.ToRaylib());
        }
    }

    /// <summary>
    /// The recorder is given the whole array, closing zero included.
    /// </summary>
    unsafe void Text(Font font, byte[] zeroTerminated, Vector2 at, float size, float spacing, Raylib_cs.Color colour)
    {
        fixed (byte* p = zeroTerminated) Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, colour);
        recorder?.Text(zeroTerminated, at, size, spacing, colour);
    }

    byte[] Utf8(string text)
    {
        if (utf8.TryGetValue(text, out var bytes)) return bytes;
        // changing texts (counters) would grow this without end, so start over when full
        if (utf8.Count >= MaxCachedTexts) utf8.Clear();
        var count = Encoding.UTF8.GetByteCount(text);
        // The extra byte stays zero and ends the string for raylib; an empty text still gets a
        // one-byte array, so its pinned pointer is not null.
        bytes = new byte[count + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        return utf8[text] = bytes;
    }
}
