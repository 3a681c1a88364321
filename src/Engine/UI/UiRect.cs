using System.Numerics;

namespace Engine;

/// <summary>
/// Where a UI object sits, in reference pixels of its canvas (origin at the bottom-left, y up, like the world).
/// The anchors pick a point or a box of the parent's rectangle (0..1 each way); the pivot is the point of this
/// rectangle that lands on the anchor point moved by anchoredPosition. size is how much larger the rectangle is
/// than the anchor box: with equal anchors it is simply the size; with stretched anchors 0 fills the box and
/// negative values inset it. The object holding the Canvas always covers the whole canvas. The rectangle is worked out once per frame, and again only when some layout changes.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMinValue = new(0.5f), anchorMaxValue = new(0.5f), pivotValue = new(0.5f);
    Vector2 positionValue, sizeValue = new(100f, 100f);
    [NonSerialized] ScreenRect cached;
    [NonSerialized] int cachedFrame = -1;
    [NonSerialized] long cachedVersion = -1;

    public Vector2 anchorMin { get => anchorMinValue; set => Set(ref anchorMinValue, value); }
    public Vector2 anchorMax { get => anchorMaxValue; set => Set(ref anchorMaxValue, value); }
    public Vector2 pivot { get => pivotValue; set => Set(ref pivotValue, value); }
    public Vector2 anchoredPosition { get => positionValue; set => Set(ref positionValue, value); }
    public Vector2 size { get => sizeValue; set => Set(ref sizeValue, value); }

    /// <summary>Sets both anchors and the pivot to one point of the parent (0,0 bottom-left … 1,1 top-right).</summary>
    public void AnchorAt(Vector2 point)
    {
        anchorMin = point;
        anchorMax = point;
        pivot = point;
    }

    /// <summary>This object's rectangle in its canvas's reference pixels.</summary>
    public ScreenRect rect
    {
        get
        {
            int frame = owner.runtime.frameCount;
            long version = owner.runtime.layoutVersion;
            if (frame == cachedFrame && version == cachedVersion) return cached;
            cached = Compute();
            cachedFrame = frame;
            cachedVersion = version;
            return cached;
        }
    }

    /// <summary>Makes every rectangle work itself out again (a layout value or a canvas size changed).</summary>
    internal static void LayoutChanged() => Runtime.Current.layoutVersion++;

    void Set(ref Vector2 field, Vector2 value)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            Log.Line($"ui: {owner?.name} ignores a layout value that is not a number");
            return;
        }
        if (field == value) return;
        field = value;
        LayoutChanged();
    }

    ScreenRect Compute()
    {
        if (owner.GetComponent<Canvas>() is { } canvas) return canvas.rect;
        var parent = ParentRect();
        var lo = parent.min + parent.size * anchorMinValue;
        var hi = parent.min + parent.size * anchorMaxValue;
        var size = Vector2.Max(hi - lo + sizeValue, Vector2.Zero);
        var pivotAt = Vector2.Lerp(lo, hi, pivotValue) + positionValue;
        var corner = pivotAt - size * pivotValue;
        return new ScreenRect(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>The nearest ancestor's rectangle, or its canvas.</summary>
    ScreenRect ParentRect()
    {
        for (var p = owner.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<UiRect>() is { } r) return r.rect;
            if (p.GetComponent<Canvas>() is { } c) return c.rect;
        }
        return new ScreenRect(0, 0, Canvas.DefaultReference.X, Canvas.DefaultReference.Y);
    }
}
