using System.Numerics;

namespace Engine;

/// <summary>
/// A touch region: while the pointer pressed on it is held, IsTouched is true, TouchPosition is where it is (in
/// reference pixels of the canvas) and Direction is its offset from the region's centre, −1..1 per axis over the
/// half-size. A scripted direction overrides the pointer while set and counts as a touch.
/// </summary>
public sealed class TouchPad : UiWidget
{
    [NonSerialized] bool touched;
    [NonSerialized] Vector2 position, direction;
    [NonSerialized] Vector2? scripted;

    public bool IsTouched => touched;
    public Vector2 TouchPosition => position;
    public Vector2 Direction => direction;

    /// <summary>Holds a touch at a direction (each axis kept to −1..1) from the next frame on; null lets go.</summary>
    public void SetScripted(Vector2? value) => scripted = value;

    internal override void Tick()
    {
        var r = uiRect?.rect ?? default;
        var half = r.size * 0.5f;
        if (scripted is { } s)
        {
            touched = true;
            direction = Clamp(s);
            position = r.center + direction * half;
        }
        else if (IsHeld)
        {
            touched = true;
            position = PointerOnCanvas();
            direction = Clamp(new Vector2(half.X > 0 ? (position.X - r.center.X) / half.X : 0f,
                                          half.Y > 0 ? (position.Y - r.center.Y) / half.Y : 0f));
        }
        else
        {
            touched = false;
            direction = Vector2.Zero;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        touched = false;
        direction = Vector2.Zero;
    }

    static Vector2 Clamp(Vector2 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) ? Vector2.Clamp(v, -Vector2.One, Vector2.One) : Vector2.Zero;
}
