using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A see-through dark oval under a pickup, as wide as its picture's footprint and just under its lowest row, so
/// the picture bobbing above it reads as lying on the floor. It stays put while the picture moves.
/// </summary>
public static class FloorShadow
{
    const int Height = 3;
    static readonly Color Shade = new(20, 16, 28, 120);
    sealed class Ovals : Dictionary<int, Sprite> { }

    public static void Add(SceneObject pickup, Sprite? picture)
    {
        if (picture == null || !Footprint(picture, out int left, out int right, out int lowest)) return;
        float ppu = picture.pixelsPerUnit;
        float x = ((left + right + 1) * 0.5f - picture.pivot.X * picture.width) / ppu;
        // one pixel below the picture's lowest row, so it peeks out under the outline
        float y = (picture.height - lowest - 1.5f - picture.pivot.Y * picture.height) / ppu;
        var shadow = new SceneObject("Shadow", pickup);
        shadow.transform.localPosition = new Vector3(x, y, 0f);
        shadow.AddComponent<SpriteRenderer>().sprite = Oval(Math.Max(4, right - left - 1), ppu);
    }

    /// <summary>The leftmost and rightmost opaque columns and the lowest opaque row of the picture.</summary>
    static bool Footprint(Sprite s, out int left, out int right, out int lowest)
    {
        left = int.MaxValue;
        right = -1;
        lowest = -1;
        for (int y = 0; y < s.height; y++)
            for (int x = 0; x < s.width; x++)
            {
                if (s.image.GetPixel(s.x + x, s.y + y).a == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                lowest = y;
            }
        return lowest >= 0;
    }

    static Sprite Oval(int width, float ppu)
    {
        var byWidth = Runtime.Current.State<Ovals>();
        if (byWidth.TryGetValue(width, out var made)) return made;
        var image = new PixelImage($"floor_shadow_{width}", width, Height);
        int inset = width >= 6 ? 2 : 1;
        for (int x = 0; x < width; x++)
        {
            image.SetPixel(x, 1, Shade);
            if (x < inset || x >= width - inset) continue;
            image.SetPixel(x, 0, Shade);
            image.SetPixel(x, 2, Shade);
        }
        return byWidth[width] = new Sprite(image, new Vector2(0.5f), ppu);
    }
}
