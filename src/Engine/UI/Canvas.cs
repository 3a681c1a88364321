using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a screen-space UI. Everything under it is laid out in reference pixels (1280×720 unless set) and
/// the whole reference frame is scaled uniformly to fit the window — scale = min(w/1280, h/720) — and centred, so
/// every widget stays visible and in proportion at any window shape (wider windows get empty side bands,
/// taller ones empty top and bottom bands). Canvases draw in sortOrder, lowest first; equal orders in the order they
/// were switched on.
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

    /// <summary>The whole canvas in its own reference pixels.</summary>
    public ScreenRect rect => new(0, 0, reference.X, reference.Y);

    /// <summary>Window pixels per reference pixel, and where the reference frame's top-left corner lands in the window.</summary>
    public void Placement(Vector2 windowSize, out float scale, out Vector2 offset)
    {
        scale = MathF.Min(windowSize.X / reference.X, windowSize.Y / reference.Y);
        if (!(scale > 0) || !float.IsFinite(scale)) scale = 1f;
        offset = (windowSize - reference * scale) * 0.5f;
    }

    /// <summary>A point in window pixels (top-left origin, y down) as reference pixels of this canvas, for the current window.</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        Placement(owner.runtime.input.WindowSize, out float s, out var o);
        return new Vector2((window.X - o.X) / s, reference.Y - (window.Y - o.Y) / s);
    }

    protected internal override void OnEnable() => UiInput.For(owner.runtime).Add(this);

    protected internal override void OnDisable() => UiInput.For(owner.runtime).Remove(this);
}
