using System.Numerics;

namespace Engine;

/// <summary>
/// A sprite's outline: a white ring one pixel wide round its opaque pixels, on an image one pixel larger each way
/// and pivoted so that it lines up with the sprite. Made the first time a sprite asks, then kept for the run.
/// </summary>
public static class SpriteOutlines
{
    sealed class Made { public readonly Dictionary<Sprite, Sprite> outlines = new(); }

    public static Sprite? Of(Sprite? sprite)
    {
        if (sprite == null) return null;
        var made = Runtime.Current.State<Made>().outlines;
        if (!made.TryGetValue(sprite, out var outline)) made[sprite] = outline = Make(sprite);
        return outline;
    }

    static Sprite Make(Sprite s)
    {
        int w = s.width + 2, h = s.height + 2;
        var image = new PixelImage(s.name + "_outline", w, h);
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < s.width && y < s.height && s.image.GetPixel(s.x + x, s.y + y).a > 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // (x, y) of the outline is (x − 1, y − 1) of the sprite
                int sx = x - 1, sy = y - 1;
                if (Solid(sx, sy)) continue;
                if (Solid(sx - 1, sy) || Solid(sx + 1, sy) || Solid(sx, sy - 1) || Solid(sx, sy + 1)) image.SetPixel(x, y, Color.White);
            }
        var pivot = new Vector2((s.pivot.X * s.width + 1) / w, (s.pivot.Y * s.height + 1) / h);
        return new Sprite(image, pivot, s.pixelsPerUnit);
    }
}
