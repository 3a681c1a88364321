using System.Numerics;

namespace Engine;

/// <summary>
/// Draws the floating text popups, then every live canvas in sort order on top (so the HUD is never covered),
/// each canvas's objects parents first, with CanvasGroup alphas (and the fading of switched-off buttons) multiplied
/// down the tree, a frame round the widget a menu's focus is on, and the runtime's notices
/// over everything.
/// </summary>
public sealed class UiDrawPass : IDrawPass
{
    static readonly Color PopupOutline = new(20, 16, 28);

    public void Draw(Runtime runtime, in DrawTarget target)
    {
        var screen = target.ui;
        var window = new Vector2(target.width, target.height);
        if (runtime.GetService<FloatingText>() is { } popups) DrawPopups(screen, popups, window);
        if (runtime.GetService<UiInput>() is { } ui)
        {
            var canvases = ui.Canvases;
            for (int i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (!canvas.isActiveAndEnabled) continue;
                var frame = new Frame(screen, canvas.ScaleFor(window), canvas.SizeFor(window).Y);
                DrawTree(canvas.sceneObject, canvas.sceneObject, frame, 1f);
            }
        }
        DrawNotices(screen, runtime.notices, window);
    }

    static readonly Color NoticeBand = new(20, 16, 28, 220), NoticeText = new(255, 214, 120);

    /// <summary>Each notice still showing, one line each on a dark band at the top centre.</summary>
    static void DrawNotices(IUiCanvas screen, Notices notices, Vector2 window)
    {
        float size = Math.Max(12, (int)(window.Y / 36f)), spacing = size / 10;
        int line = 0;
        for (int i = 0; i < notices.Count; i++)
        {
            if (!notices.IsShowing(i)) continue;
            var text = notices.Utf8(i);
            var measured = screen.MeasureText(text, size, spacing);
            var at = new Vector2(MathF.Round((window.X - measured.X) / 2), size / 2 + line++ * size * 2);
            screen.FillRect(new WindowRect(at.X - size / 2, at.Y - size / 3, measured.X + size, size + size * 2 / 3), NoticeBand);
            screen.DrawText(text, at, size, spacing, NoticeText);
        }
    }

    /// <summary>Where a canvas paints, and how its reference pixels (y up) map to window pixels (y down).</summary>
    readonly record struct Frame(IUiCanvas screen, float scale, float height)
    {
        public WindowRect ToWindow(ScreenRect r) =>
            new(r.x * scale, (height - r.y - r.height) * scale, r.width * scale, r.height * scale);
    }

    static void DrawTree(SceneObject o, SceneObject root, in Frame frame, float alpha)
    {
        if (!o.activeInHierarchy) return;
        // the walk visits every object of every canvas each frame, so it reads the component list directly
        // instead of a generic look-up per kind
        var comps = o.components;
        bool grouped = false;
        Button? button = null;
        // the button, or the text field, a menu's focus may be on
        UiWidget? widget = null;
        for (int i = 0; i < comps.Count; i++)
        {
            // a canvas inside this one draws in its own turn
            if (comps[i] is Canvas { destroyed: false } && o != root) return;
            if (!grouped && comps[i] is CanvasGroup { destroyed: false } group)
            {
                grouped = true;
                if (group.isActiveAndEnabled) alpha *= group.alpha;
            }
            button ??= comps[i] as Button is { destroyed: false } b ? b : null;
            widget ??= comps[i] as UiWidget is { destroyed: false } w ? w : null;
        }
        // a button switched off fades with its icon and caption, not only its face
        if (button is { interactable: false } && button.isActiveAndEnabled) alpha *= button.disabledAlpha;
        if (alpha <= 0f) return;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Image image && image.isActiveAndEnabled)
            {
                DrawImage(image, button, frame, alpha);
                if (widget is { IsFocused: true }) DrawFocus(widget, frame, alpha);
            }
            else if (comps[i] is Label label && label.isActiveAndEnabled) DrawLabel(label, frame, alpha);
        }
        var kids = o.ChildList;
        for (int i = 0; i < kids.Count; i++) DrawTree(kids[i], root, frame, alpha);
    }

    static Color Tint(Color c, float alpha) => c with { a = (byte)(c.a * alpha) };

    /// <summary>Draws an image, tinted by the state of the button on its object, if any.</summary>
    static void DrawImage(Image image, Button? button, in Frame frame, float alpha)
    {
        var r = image.uiRect;
        if (r == null || image.fillAmount <= 0f) return;
        var colour = image.color;
        if (button != null && button.isActiveAndEnabled) colour = colour.Multiply(button.StateTint);
        var tint = Tint(colour, alpha);
        if (tint.a == 0) return;
        var screen = frame.screen;
        var dest = frame.ToWindow(r.rect);
        float fill = image.fillAmount;
        var sprite = image.sprite;
        if (sprite == null)
        {
            screen.FillRect(dest with { width = dest.width * fill }, tint);
            return;
        }
        if (image.isSliced)
        {
            bool clip = fill < 1f;
            if (clip) screen.BeginClip((int)dest.x, (int)dest.y, (int)MathF.Round(dest.width * fill), (int)MathF.Ceiling(dest.height) + 1);
            DrawSliced(screen, sprite, image.border, image.borderScale * frame.scale, dest, tint);
            if (clip) screen.EndClip();
            return;
        }
        if (image.preserveAspect) dest = Fit(dest, sprite.width, sprite.height);
        var source = new WindowRect(sprite.x, sprite.y, sprite.width * fill, sprite.height);
        screen.DrawImage(sprite.image, source, dest with { width = dest.width * fill }, tint);
    }

    /// <summary>A bright frame round the widget with the menu's focus, a dark rim outside it so it reads on any ground.</summary>
    static void DrawFocus(UiWidget widget, in Frame frame, float alpha)
    {
        var box = frame.ToWindow(widget.uiRect!.rect); // a widget drawn with an image has its rect
        float t = MathF.Max(2f, MathF.Round(3f * frame.scale)), gap = MathF.Round(2f * frame.scale);
        var inner = new WindowRect(box.x - gap - t, box.y - gap - t, box.width + 2 * (gap + t), box.height + 2 * (gap + t));
        var outer = new WindowRect(inner.x - 1, inner.y - 1, inner.width + 2, inner.height + 2);
        Ring(frame.screen, outer, t + 2, Tint(PopupOutline, alpha));
        Ring(frame.screen, inner, t, Tint(widget.focusOutline, alpha));
    }

    static void Ring(IUiCanvas screen, WindowRect r, float t, Color colour)
    {
        screen.FillRect(new WindowRect(r.x, r.y, r.width, t), colour);
        screen.FillRect(new WindowRect(r.x, r.y + r.height - t, r.width, t), colour);
        screen.FillRect(new WindowRect(r.x, r.y + t, t, r.height - 2 * t), colour);
        screen.FillRect(new WindowRect(r.x + r.width - t, r.y + t, t, r.height - 2 * t), colour);
    }

    static WindowRect Fit(WindowRect dest, int w, int h)
    {
        float s = MathF.Min(dest.width / w, dest.height / h);
        return new WindowRect(dest.x + (dest.width - w * s) * 0.5f, dest.y + (dest.height - h * s) * 0.5f, w * s, h * s);
    }

    /// <summary>Corners at their own size (times the scale), edges stretched one way, the middle both ways.</summary>
    static void DrawSliced(IUiCanvas screen, Sprite sprite, Vector4 border, float pixel, WindowRect dest, Color tint)
    {
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        float l = left * pixel, r = right * pixel, t = top * pixel, b = bottom * pixel;
        if (l + r > dest.width && l + r > 0) { float k = dest.width / (l + r); l *= k; r *= k; }
        if (t + b > dest.height && t + b > 0) { float k = dest.height / (t + b); t *= k; b *= k; }
        // the four edges across and down, on the window and on the sprite
        var dx = new Vector4(dest.x, dest.x + l, dest.x + dest.width - r, dest.x + dest.width);
        var dy = new Vector4(dest.y, dest.y + t, dest.y + dest.height - b, dest.y + dest.height);
        var sx = new Vector4(sprite.x, sprite.x + left, sprite.x + sprite.width - right, sprite.x + sprite.width);
        var sy = new Vector4(sprite.y, sprite.y + top, sprite.y + sprite.height - bottom, sprite.y + sprite.height);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float dw = dx[col + 1] - dx[col], dh = dy[row + 1] - dy[row];
                float sw = sx[col + 1] - sx[col], sh = sy[row + 1] - sy[row];
                if (dw <= 0 || dh <= 0 || sw <= 0 || sh <= 0) continue;
                screen.DrawImage(sprite.image, new WindowRect(sx[col], sy[row], sw, sh), new WindowRect(dx[col], dy[row], dw, dh), tint);
            }
    }

    static void DrawLabel(Label label, in Frame frame, float alpha)
    {
        var r = label.uiRect;
        var text = label.encoded.For(label.text);
        if (r == null || text.Length <= 1) return;
        var box = frame.ToWindow(r.rect);
        float size = MathF.Max(1f, MathF.Round(label.fontSize * frame.scale));
        var measured = frame.screen.MeasureText(text, size, size / 10f);
        float x = label.alignment switch
        {
            HorizontalAlign.Left => box.x,
            HorizontalAlign.Right => box.x + box.width - measured.X,
            _ => box.x + (box.width - measured.X) * 0.5f,
        };
        float y = label.verticalAlignment switch
        {
            VerticalAlign.Top => box.y,
            VerticalAlign.Bottom => box.y + box.height - measured.Y,
            _ => box.y + (box.height - measured.Y) * 0.5f,
        };
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        float effectAlpha = alpha * label.color.a / 255f;
        DrawText(frame.screen, text, at, size, label.color, Tint(label.effectColor, effectAlpha), label.outline, label.shadow, alpha);
    }

    static void DrawPopups(IUiCanvas screen, FloatingText popups, Vector2 window)
    {
        if (popups.Count == 0 || Camera.main == null) return;
        for (int i = 0; i < popups.Count; i++)
        {
            ref var e = ref popups[i];
            var world = e.Position;
            var at = Camera.main.WorldToScreen(new Vector2(world.X, world.Y), window);
            float size = MathF.Max(1f, MathF.Round(FloatingText.FontSize * e.scale * window.Y / 720f));
            var measured = screen.MeasureText(e.utf8, size, size / 10f);
            var corner = new Vector2(MathF.Round(at.X - measured.X * 0.5f), MathF.Round(at.Y - measured.Y * 0.5f));
            float alpha = e.Alpha;
            DrawText(screen, e.utf8, corner, size, e.color, Tint(PopupOutline, alpha * e.color.a / 255f), true, false, alpha);
        }
    }

    /// <summary>The text with an outline (eight copies around it) or a drop shadow, both a pixel of the font thick.</summary>
    static void DrawText(IUiCanvas screen, ReadOnlySpan<byte> text, Vector2 at, float size, Color colour, Color effect,
                         bool outline, bool shadow, float alpha)
    {
        float spacing = size / 10f, d = MathF.Max(1f, MathF.Round(size / 10f));
        if (outline && effect.a > 0)
        {
            for (int oy = -1; oy <= 1; oy++)
                for (int ox = -1; ox <= 1; ox++)
                    if (ox != 0 || oy != 0) screen.DrawText(text, at + new Vector2(ox * d, oy * d), size, spacing, effect);
        }
        else if (shadow && effect.a > 0) screen.DrawText(text, at + new Vector2(d, d), size, spacing, effect);
        screen.DrawText(text, at, size, spacing, Tint(colour, alpha));
    }
}
