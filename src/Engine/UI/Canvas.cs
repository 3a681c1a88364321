using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a screen-space UI. Everything under it is laid out in reference pixels (1280×720 unless set), scaled
/// with the window's height — scale = min(w/1280, h/720), so a window narrower than the reference shape scales
/// with its width instead and the reference frame always fits. The canvas covers the whole window: a wider window
/// gives it more reference pixels across, a taller one more up and down, so what is anchored to an edge or a
/// corner stays on it and what is centred stays in the middle. Canvases draw in sortOrder, lowest first; equal
/// orders in the order they were switched on.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReference = new(1280f, 720f);

    Vector2 reference = DefaultReference;
    public int sortOrder;

    public Vector2 referenceResolution
    {
        get => reference;
        set
        {
            if (!(value.X > 0 && value.Y > 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Line($"ui: canvas {name} keeps its reference size, {value} is not a size");
                return;
            }
            if (reference == value) return;
            reference = value;
            UiRect.LayoutChanged();
        }
    }

    /// <summary>The whole canvas in its own reference pixels: the current window's size over its scale.</summary>
    public ScreenRect rect
    {
        get
        {
            var size = SizeFor(owner.runtime.input.WindowSize);
            return new ScreenRect(0, 0, size.X, size.Y);
        }
    }

    /// <summary>Window pixels per reference pixel, times the player's UI scale.</summary>
    public float ScaleFor(Vector2 windowSize)
    {
        float scale = MathF.Min(windowSize.X / reference.X, windowSize.Y / reference.Y) * owner.runtime.uiScale;
        return scale > 0 && float.IsFinite(scale) ? scale : 1f;
    }

    /// <summary>
    /// The canvas's size in reference pixels for a window of this size; never below the reference at a UI scale of
    /// 1 or less (a larger UI scale has fewer reference pixels to lay out on).
    /// </summary>
    public Vector2 SizeFor(Vector2 windowSize)
    {
        var size = windowSize / ScaleFor(windowSize);
        var least = reference / MathF.Max(1f, owner.runtime.uiScale);
        return float.IsFinite(size.X) && float.IsFinite(size.Y) ? Vector2.Max(size, least) : reference;
    }

    /// <summary>A point in window pixels (top-left origin, y down) as reference pixels of this canvas, for the current window.</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        var windowSize = owner.runtime.input.WindowSize;
        float s = ScaleFor(windowSize);
        return new Vector2(window.X / s, SizeFor(windowSize).Y - window.Y / s);
    }

    protected internal override void OnEnable() => UiInput.For(owner.runtime).Add(this);

    protected internal override void OnDisable() => UiInput.For(owner.runtime).Remove(this);
}
