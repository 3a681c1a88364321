using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The torch-lit look of a floor: the view darkens toward its edges, in dithered pixel steps, so the player walks
/// in a pool of light. A screen-space image under the HUD, tinted with the depth band's darkness; made per floor,
/// so the town stays in daylight.
/// </summary>
public static class DungeonShade
{
    const int Width = 320, Height = 180;
    /// <summary>Radius of the clear middle and of the full darkness, in halves of the view's height.</summary>
    const float Clear = 0.45f, Dark = 1.25f;
    const float MaxAlpha = 0.82f;
    static readonly int[,] Bayer = { { 0, 8, 2, 10 }, { 12, 4, 14, 6 }, { 3, 11, 1, 9 }, { 15, 7, 13, 5 } };
    sealed class Made { public Sprite? sprite; }

    public static void Build()
    {
        var canvas = Ui.Canvas("DungeonShade", sortOrder: -10);
        var image = Ui.Panel(canvas.sceneObject, "Shade", Ui.Centre, Vector2.Zero, Vector2.Zero, DepthBand.Current.darkness, Sprite());
        var rect = image.uiRect!; // a panel is made with its rect
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        image.raycastTarget = false;
    }

    static Sprite Sprite()
    {
        var made = Runtime.Current.State<Made>();
        if (made.sprite != null) return made.sprite;
        var img = new PixelImage("dungeon_shade", Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = (x - Width / 2f) / (Height / 2f), dy = (y - Height / 2f) / (Height / 2f);
                float t = Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) - Clear) / (Dark - Clear), 0f, 1f);
                // eight steps of darkness, the step edges broken up by an ordered dither
                float level = t * t * 8f + (Bayer[y & 3, x & 3] / 16f - 0.5f);
                float alpha = Math.Clamp(MathF.Round(level), 0f, 8f) / 8f * MaxAlpha;
                img.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        return made.sprite = new Sprite(img, new Vector2(0.5f, 0.5f));
    }
}
