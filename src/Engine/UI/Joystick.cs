using System.Numerics;

namespace Engine;

/// <summary>
/// The fixed on-screen stick. Dragging from inside its base gives the knob's offset from the base's centre over
/// the radius; letting go returns it to rest. While nobody drags it, the movement actions (the arrow keys, or
/// else the gamepad's left stick) drive it. While a menu has the movement the stick rests. A scripted value
/// overrides all of these while set. Each axis is held to −1..1 on its own, as on the phone, so a full diagonal
/// is (1, 1). The value is worked out once before each frame's behaviours, so all of them read the same one, and
/// the knob is moved to show it.
/// </summary>
public sealed class Joystick : UiWidget
{
    /// <summary>The knob, a child anchored at the base's centre.</summary>
    public UiRect? knob;
    /// <summary>How far the knob travels, in reference pixels; 0 means half the base's width.</summary>
    public float radius;
    [NonSerialized] Vector2 current;
    [NonSerialized] Vector2? scripted;

    public float Horizontal => current.X;
    public float Vertical => current.Y;
    public Vector2 Direction => current;

    /// <summary>Holds the stick at a value (each axis kept in −1..1) from the next frame on; null lets go.</summary>
    public void SetScripted(Vector2? value) => scripted = value;

    float Reach => radius > 0 ? radius : MathF.Max((uiRect?.rect.width ?? 0f) * 0.5f, 1f);

    internal override void Tick()
    {
        var actions = owner.runtime.actions;
        Vector2 v;
        if (scripted is { } s) v = s;
        // a menu that has the movement stills the stick, dragged or not
        else if (actions.OwnerOf(ActionNames.MoveUp) != null) v = Vector2.Zero;
        else if (IsHeld) v = (PointerOnCanvas() - (uiRect?.rect.center ?? Vector2.Zero)) / Reach;
        else v = actions.Move();
        Show(PerAxis(v));
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Show(Vector2.Zero);
    }

    void Show(Vector2 v)
    {
        current = v;
        if (knob != null) knob.anchoredPosition = v * Reach;
    }

    static Vector2 PerAxis(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        return Vector2.Clamp(v, -Vector2.One, Vector2.One);
    }
}
