using System.Numerics;

namespace Engine;

/// <summary>
/// Lets a menu or a question be worked without the pointer: on a panel, the focus starts on the first button or
/// text field (in hierarchy order, unless the menu names the one to start on), the arrow keys and the gamepad's pad
/// move it to the nearest one that way, and Enter or the gamepad's bottom button presses it. When several are live,
/// the one switched on last is in charge, as the newest window is on top; its focused widget is drawn with an outline.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    /// <summary>The arrows move the focus and the player stands still; a notice that is only confirmed (false) leaves them to the player.</summary>
    public bool takesMovement = true;
    /// <summary>The widget the focus starts on (a window's close button may come first in the hierarchy); the first there when null.</summary>
    public UiWidget? first;
    [NonSerialized] readonly List<UiWidget> targets = new();
    [NonSerialized] UiWidget? focused;
    [NonSerialized] int gatheredFrame = -1;
    [NonSerialized] long liveSince;

    /// <summary>The widget in focus: the one moved to, or the one to start on while that one is gone or greyed out; null without any.</summary>
    public UiWidget? Focused
    {
        get
        {
            Gather();
            return focused;
        }
    }

    protected internal override void OnEnable()
    {
        liveSince = owner.runtime.NextOrder();
        focused = null;
        gatheredFrame = -1;
        MenuFocusInput.For(owner.runtime).Add(this);
    }

    protected internal override void OnDisable() => MenuFocusInput.For(owner.runtime).Remove(this);

    internal long LiveSince => liveSince;

    /// <summary>One frame's navigation: move the focus the way of the direction (none for zero), then press it if asked.</summary>
    internal void Navigate(Vector2 direction, bool confirm)
    {
        gatheredFrame = -1;
        Gather();
        if (focused == null) return;
        if (direction != Vector2.Zero) focused = FocusStep.Next(targets, focused, direction);
        if (confirm) focused.Confirm();
    }

    /// <summary>Moves the focus to the widget, when it is one of this menu's that can take it now (a text field clicked, a slot just saved).</summary>
    public void FocusOn(UiWidget widget)
    {
        gatheredFrame = -1;
        Gather();
        if (targets.Contains(widget)) focused = widget;
    }

    internal bool Shows(UiWidget w) => Focused == w;

    /// <summary>The interactable widgets that take the focus, once a frame (they come and go and grey out as the menu changes).</summary>
    void Gather()
    {
        int frame = owner.runtime.frameCount;
        if (frame == gatheredFrame) return;
        gatheredFrame = frame;
        owner.GetComponentsInChildren(targets);
        for (int i = targets.Count - 1; i >= 0; i--)
            if (!targets[i].TakesFocus || !targets[i].IsInteractable) targets.RemoveAt(i);
        if (focused != null && targets.Contains(focused)) return;
        focused = first != null && targets.Contains(first) ? first : targets.Count > 0 ? targets[0] : null;
    }
}
