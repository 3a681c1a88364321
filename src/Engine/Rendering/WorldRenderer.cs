using System.Numerics;

namespace Engine;

/// <summary>
/// Something drawn in the world. Lower sorting orders draw first; among equal orders, renderers that sort by y
/// draw after the others, higher y first, so whoever stands lower on the screen is drawn in front.
/// </summary>
public abstract class WorldRenderer : Behaviour
{
    public int sortingOrder;
    /// <summary>Among equal orders, lower y draws later (top-down depth).</summary>
    public bool sortByY;

    [NonSerialized] internal int registrySlot = -1;
    [NonSerialized] internal int serial;
    [NonSerialized] internal RenderRegistry? registry;
    // where the registry's grid has it filed
    [NonSerialized] internal bool filed, changeQueued;
    [NonSerialized] internal CellRange cellRange;
    [NonSerialized] internal int seenStamp;

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Of(owner.runtime);
        registry.Add(this);
    }

    protected internal override void OnDisable() => registry?.Remove(this);

    /// <summary>The world rectangle this renderer covers now; empty when it has nothing to draw.</summary>
    public abstract WorldRect bounds { get; }

    /// <summary>True when the bounds change with state that does not tell the registry (filed again before every draw).</summary>
    internal virtual bool boundsChangeUnseen => false;

    /// <summary>Tells the registry the bounds may have changed, so the draw looks for this renderer in its new place.</summary>
    private protected void BoundsChanged() => registry?.Changed(this);

    /// <summary>Whether the main camera shows any of it, in the window size the host last reported.</summary>
    public bool isVisible
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            var cam = owner.runtime.GetService<RenderRegistry>()?.mainCamera;
            return cam != null && bounds.Overlaps(cam.ViewBounds(owner.runtime.input.WindowSize));
        }
    }

    /// <summary>The y used for depth when sorting by y: the pivot, where the thing stands.</summary>
    internal virtual float SortY => transform.position.Y;

    internal abstract void Draw(IWorldCanvas canvas, in WorldView view);

    /// <summary>The rectangle of a box turned about a point, for bounds.</summary>
    internal static WorldRect TurnedBox(Vector2 at, float left, float bottom, float right, float top, float degrees)
    {
        if (degrees % 360f == 0f) return new WorldRect(at + new Vector2(left, bottom), at + new Vector2(right, top));
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        var r = WorldRect.Empty;
        r = r.Encapsulate(at + Turn(left, bottom, c, s));
        r = r.Encapsulate(at + Turn(right, bottom, c, s));
        r = r.Encapsulate(at + Turn(right, top, c, s));
        return r.Encapsulate(at + Turn(left, top, c, s));
    }

    static Vector2 Turn(float x, float y, float c, float s) => new(x * c - y * s, x * s + y * c);
}
