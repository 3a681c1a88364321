using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at its object: pivot on the position, turned and scaled with the transform.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    Sprite? shown;
    bool mirrorX, mirrorY;
    Vector2 offset;

    public Sprite? sprite
    {
        get => shown;
        set { if (value != shown) { shown = value; BoundsChanged(); } }
    }

    /// <summary>Tint multiplied into the sprite's colours.</summary>
    public Color color = Color.White;

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool flipX
    {
        get => mirrorX;
        set { if (value != mirrorX) { mirrorX = value; BoundsChanged(); } }
    }

    public bool flipY
    {
        get => mirrorY;
        set { if (value != mirrorY) { mirrorY = value; BoundsChanged(); } }
    }

    /// <summary>World units the picture is drawn away from the object (a shake, a bob); where it sorts stays put.</summary>
    public Vector2 drawOffset
    {
        get => offset;
        set
        {
            if (value == offset || !float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            offset = value;
            BoundsChanged();
        }
    }

    public override WorldRect bounds
    {
        get
        {
            if (sprite == null) return WorldRect.Empty;
            Layout(sprite, out float left, out float bottom, out float right, out float top, out _, out _);
            return TurnedBox(transform.position2D + offset, left, bottom, right, top, transform.rotation);
        }
    }

    /// <summary>The sprite's box around the pivot in world units, after scale and flips.</summary>
    void Layout(Sprite sprite, out float left, out float bottom, out float right, out float top, out bool fx, out bool fy)
    {
        var scale = transform.lossyScale;
        fx = flipX ^ (scale.X < 0);
        fy = flipY ^ (scale.Y < 0);
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        float px = fx ? 1f - sprite.pivot.X : sprite.pivot.X;
        float py = fy ? 1f - sprite.pivot.Y : sprite.pivot.Y;
        left = -px * size.X;
        right = left + size.X;
        bottom = -py * size.Y;
        top = bottom + size.Y;
    }

    internal override void Draw(IWorldCanvas canvas, in WorldView view)
    {
        if (sprite == null || color.a == 0) return;
        Layout(sprite, out float left, out float bottom, out float right, out float top, out bool fx, out bool fy);
        var at = view.ToScreen(transform.position2D + offset);
        float ppu = view.pixelsPerUnit;
        float w = (right - left) * ppu, h = (top - bottom) * ppu;
        float angle = transform.rotation;
        if (angle % 360f == 0f)
        {
            // upright sprites keep a whole-pixel size and corner, so they do not wobble by a pixel as they move
            canvas.DrawSprite(sprite, MathF.Round(at.X + left * ppu), MathF.Round(at.Y - top * ppu),
                              MathF.Max(1f, MathF.Round(w)), MathF.Max(1f, MathF.Round(h)), 0f, 0f, 0f, fx, fy, color);
            return;
        }
        canvas.DrawSprite(sprite, at.X, at.Y, w, h, -left * ppu, top * ppu, -angle, fx, fy, color);
    }
}
