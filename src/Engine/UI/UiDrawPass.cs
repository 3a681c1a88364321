using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine;

/// <summary>
/// Draws the floating text popups, then every live canvas in sort order on top (so the HUD is never covered),
/// each canvas's objects parents first, with CanvasGroup alphas multiplied down the tree, and the runtime's notices
/// over everything.
/// </summary>
public sealed class UiDrawPass : IDrawPass
{
    public void Draw(Runtime runtime, int windowWidth, int windowHeight)
    {
        var window = new Vector2(windowWidth, windowHeight);
        if (runtime.GetService<FloatingText>() is { } popups) DrawPopups(popups, window);
        if (runtime.GetService<UiInput>() is { } ui)
        {
            var canvases = ui.Canvases;
            for (int i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (!canvas.isActiveAndEnabled) continue;
                canvas.Placement(window, out float scale, out var offset);
                var frame = new Frame(scale, offset, canvas.referenceResolution.Y);
                DrawTree(canvas.sceneObject, canvas.sceneObject, frame, 1f);
            }
        }
        DrawNotices(runtime.notices, window);
    }

    /// <summary>Each notice still showing, one line each on a dark band at the top centre.</summary>
    static unsafe void DrawNotices(Notices notices, Vector2 window)
    {
        int size = Math.Max(12, (int)(window.Y / 36f)), line = 0;
        for (int i = 0; i < notices.Count; i++)
        {
            if (!notices.IsShowing(i)) continue;
            fixed (byte* p = notices.Utf8(i))
            {
                var text = (sbyte*)p;
                int width = Raylib.MeasureText(text, size);
                int x = (int)(window.X - width) / 2, y = size / 2 + line++ * size * 2;
                Raylib.DrawRectangle(x - size / 2, y - size / 3, width + size, size + size * 2 / 3, new RColor(20, 16, 28, 220));
                Raylib.DrawText(text, x, y, size, new RColor(255, 214, 120, 255));
            }
        }
    }

    /// <summary>How a canvas's reference pixels (y up) map to window pixels (y down).</summary>
    readonly record struct Frame(float scale, Vector2 offset, float height)
    {
        public Rectangle ToWindow(ScreenRect r) =>
            new(offset.X + r.x * scale, offset.Y + (height - r.y - r.height) * scale, r.width * scale, r.height * scale);
    }

    static void DrawTree(SceneObject o, SceneObject root, in Frame frame, float alpha)
    {
        if (!o.activeInHierarchy || (o != root && o.GetComponent<Canvas>() != null)) return;
        if (o.GetComponent<CanvasGroup>() is { } group && group.isActiveAndEnabled) alpha *= group.alpha;
        if (alpha <= 0f) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Image image && image.isActiveAndEnabled) DrawImage(image, frame, alpha);
            else if (comps[i] is Label label && label.isActiveAndEnabled) DrawLabel(label, frame, alpha);
        }
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++) DrawTree(kids[i], root, frame, alpha);
    }

    static RColor Tint(Color c, float alpha) => new(c.r, c.g, c.b, (byte)(c.a * alpha));

    static void DrawImage(Image image, in Frame frame, float alpha)
    {
        var r = image.uiRect;
        if (r == null || image.fillAmount <= 0f) return;
        var colour = image.color;
        if (image.GetComponent<Button>() is { } b && b.isActiveAndEnabled) colour = colour.Multiply(b.StateTint);
        var tint = Tint(colour, alpha);
        if (tint.A == 0) return;
        var dest = frame.ToWindow(r.rect);
        float fill = image.fillAmount;
        var sprite = image.sprite;
        if (sprite == null)
        {
            dest.Width *= fill;
            Raylib.DrawRectangleRec(dest, tint);
            return;
        }
        var texture = RaylibTextures.Get(sprite.image);
        if (image.isSliced)
        {
            bool clip = fill < 1f;
            if (clip) Raylib.BeginScissorMode((int)dest.X, (int)dest.Y, (int)MathF.Round(dest.Width * fill), (int)MathF.Ceiling(dest.Height) + 1);
            DrawSliced(texture, sprite, image.border, image.borderScale * frame.scale, dest, tint);
            if (clip) Raylib.EndScissorMode();
            return;
        }
        if (image.preserveAspect) dest = Fit(dest, sprite.width, sprite.height);
        var source = new Rectangle(sprite.x, sprite.y, sprite.width * fill, sprite.height);
        dest.Width *= fill;
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
    }

    static Rectangle Fit(Rectangle dest, int w, int h)
    {
        float s = MathF.Min(dest.Width / w, dest.Height / h);
        return new Rectangle(dest.X + (dest.Width - w * s) * 0.5f, dest.Y + (dest.Height - h * s) * 0.5f, w * s, h * s);
    }

    /// <summary>Corners at their own size (times the scale), edges stretched one way, the middle both ways.</summary>
    static void DrawSliced(Texture2D texture, Sprite sprite, Vector4 border, float pixel, Rectangle dest, RColor tint)
    {
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        float l = left * pixel, r = right * pixel, t = top * pixel, b = bottom * pixel;
        if (l + r > dest.Width && l + r > 0) { float k = dest.Width / (l + r); l *= k; r *= k; }
        if (t + b > dest.Height && t + b > 0) { float k = dest.Height / (t + b); t *= k; b *= k; }
        Span<float> dx = stackalloc float[] { dest.X, dest.X + l, dest.X + dest.Width - r, dest.X + dest.Width };
        Span<float> dy = stackalloc float[] { dest.Y, dest.Y + t, dest.Y + dest.Height - b, dest.Y + dest.Height };
        Span<float> sx = stackalloc float[] { sprite.x, sprite.x + left, sprite.x + sprite.width - right, sprite.x + sprite.width };
        Span<float> sy = stackalloc float[] { sprite.y, sprite.y + top, sprite.y + sprite.height - bottom, sprite.y + sprite.height };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float dw = dx[col + 1] - dx[col], dh = dy[row + 1] - dy[row];
                float sw = sx[col + 1] - sx[col], sh = sy[row + 1] - sy[row];
                if (dw <= 0 || dh <= 0 || sw <= 0 || sh <= 0) continue;
                Raylib.DrawTexturePro(texture, new Rectangle(sx[col], sy[row], sw, sh),
                                      new Rectangle(dx[col], dy[row], dw, dh), Vector2.Zero, 0f, tint);
            }
    }

    static unsafe void DrawLabel(Label label, in Frame frame, float alpha)
    {
        var r = label.uiRect;
        var bytes = label.encoded.For(label.text);
        if (r == null || bytes.Length <= 1) return;
        var box = frame.ToWindow(r.rect);
        float size = MathF.Max(1f, MathF.Round(label.fontSize * frame.scale));
        var font = Raylib.GetFontDefault();
        fixed (byte* p = bytes)
        {
            var text = (sbyte*)p;
            var measured = Raylib.MeasureTextEx(font, text, size, size / 10f);
            float x = label.alignment switch
            {
                HorizontalAlign.Left => box.X,
                HorizontalAlign.Right => box.X + box.Width - measured.X,
                _ => box.X + (box.Width - measured.X) * 0.5f,
            };
            float y = label.verticalAlignment switch
            {
                VerticalAlign.Top => box.Y,
                VerticalAlign.Bottom => box.Y + box.Height - measured.Y,
                _ => box.Y + (box.Height - measured.Y) * 0.5f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            float effectAlpha = alpha * label.color.a / 255f;
            DrawText(font, text, at, size, label.color, Tint(label.effectColor, effectAlpha), label.outline, label.shadow, alpha);
        }
    }

    static unsafe void DrawPopups(FloatingText popups, Vector2 window)
    {
        if (popups.Count == 0 || Camera.main == null) return;
        var font = Raylib.GetFontDefault();
        for (int i = 0; i < popups.Count; i++)
        {
            ref var e = ref popups[i];
            var world = e.Position;
            var screen = Camera.main.WorldToScreen(new Vector2(world.X, world.Y), window);
            float size = MathF.Max(1f, MathF.Round(FloatingText.FontSize * e.scale * window.Y / 720f));
            fixed (byte* p = e.utf8)
            {
                var text = (sbyte*)p;
                var measured = Raylib.MeasureTextEx(font, text, size, size / 10f);
                var at = new Vector2(MathF.Round(screen.X - measured.X * 0.5f), MathF.Round(screen.Y - measured.Y * 0.5f));
                float alpha = e.Alpha;
                DrawText(font, text, at, size, e.color, Tint(new Color(20, 16, 28), alpha * e.color.a / 255f), true, false, alpha);
            }
        }
    }

    /// <summary>The text with an outline (eight copies around it) or a drop shadow, both a pixel of the font thick.</summary>
    static unsafe void DrawText(Font font, sbyte* text, Vector2 at, float size, Color colour, RColor effect,
                                bool outline, bool shadow, float alpha)
    {
        float spacing = size / 10f, d = MathF.Max(1f, MathF.Round(size / 10f));
        if (outline && effect.A > 0)
        {
            for (int oy = -1; oy <= 1; oy++)
                for (int ox = -1; ox <= 1; ox++)
                    if (ox != 0 || oy != 0) Raylib.DrawTextEx(font, text, at + new Vector2(ox * d, oy * d), size, spacing, effect);
        }
        else if (shadow && effect.A > 0) Raylib.DrawTextEx(font, text, at + new Vector2(d, d), size, spacing, effect);
        Raylib.DrawTextEx(font, text, at, size, spacing, Tint(colour, alpha));
    }
}
