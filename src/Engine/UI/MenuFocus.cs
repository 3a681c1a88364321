namespace Engine;

/// <summary>
/// Lets a menu or a question be worked without the pointer: on a panel, the arrow keys and the gamepad's pad move
/// a focus through the panel's buttons (in hierarchy order), Enter or the gamepad's bottom button presses the one
/// in focus. When several are live, the one switched on last is in charge, as the newest window is on top.
/// The focus shows (in the button's focus tint) from the first key on, so pointer players see no stray highlight;
/// the first key lands on the first button.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    /// <summary>The arrows move the focus and the player stands still; a notice that is only confirmed (false) leaves them to the player.</summary>
    public bool takesMovement = true;
    [NonSerialized] readonly List<Button> buttons = new();
    [NonSerialized] int focused;
    [NonSerialized] long liveSince;

    /// <summary>The button in focus, or null.</summary>
    public Button? Focused => focused >= 0 && focused < buttons.Count ? buttons[focused] : null;

    protected internal override void OnEnable()
    {
        liveSince = owner.runtime.NextOrder();
        focused = -1;
        buttons.Clear();
        MenuFocusInput.For(owner.runtime).Add(this);
    }

    protected internal override void OnDisable() => MenuFocusInput.For(owner.runtime).Remove(this);

    internal long LiveSince => liveSince;

    /// <summary>One frame's navigation: step the focus by −1, 0 or +1, then press it if asked.</summary>
    internal void Navigate(int step, bool confirm)
    {
        buttons.Clear();
        foreach (var b in owner.GetComponentsInChildren<Button>())
            if (b.IsInteractable) buttons.Add(b);
        if (buttons.Count == 0) return;
        // the first key only shows where the focus is
        if (focused < 0) step = 0;
        focused = ((Math.Clamp(focused, 0, buttons.Count - 1) + step) % buttons.Count + buttons.Count) % buttons.Count;
        if (confirm) buttons[focused].Press();
    }

    internal bool Shows(Button b) => Focused == b;
}
