namespace Engine;

/// <summary>
/// A tap target. A press runs each bound handler once, in the order they were bound; binding a handler that is
/// already bound (an equal delegate) changes nothing, so screens that bind on every show never double up. The
/// Image on the same object is tinted by the button's state. Handlers bound in code are not copied with a template.
/// </summary>
public sealed class Button : UiWidget
{
    readonly List<Action> listeners = new();
    public Color normalColor = Color.White;
    public Color hoverColor = new(235, 235, 220);
    public Color pressedColor = new(170, 170, 160);
    public Color disabledColor = new(120, 120, 120, 200);
    /// <summary>How visible a switched-off button is, its icon and caption with it.</summary>
    public float disabledAlpha = 0.55f;
    /// <summary>The tint of the button a menu's keyboard or gamepad focus is on.</summary>
    public Color focusColor = new(255, 226, 150);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action handler)
    {
        if (handler == null)
        {
            Log.Line($"ui: button {name} ignores a missing handler");
            return;
        }
        foreach (var bound in listeners)
            if (bound.Equals(handler)) return;
        listeners.Add(handler);
    }

    public void RemoveListener(Action handler) => listeners.Remove(handler);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the handlers as a tap would; does nothing (and says false) unless the button is interactable.</summary>
    public bool Press()
    {
        if (!IsInteractable) return false;
        // a handler may bind or unbind others; this press runs the ones bound when it began
        foreach (var handler in listeners.ToArray())
        {
            try { handler(); }
            catch (Exception e) when (!owner.runtime.RethrowErrors)
            {
                Log.Line($"error in a handler of button {name}: {e}");
            }
        }
        return true;
    }

    /// <summary>The tint for the button's image now: disabled, pressed (held and over it), in a menu's focus, hovered, or normal.</summary>
    public Color StateTint
    {
        get
        {
            if (!IsInteractable) return disabledColor;
            var input = ui;
            if (input.Captured == this) return input.Hovered == this ? pressedColor : normalColor;
            if (IsFocused) return focusColor;
            return input.Hovered == this && input.Captured == null ? hoverColor : normalColor;
        }
    }

    internal override bool TakesFocus => true;

    internal override void Confirm() => Press();

    internal override void PointerUp(bool overThis)
    {
        if (overThis) Press();
    }
}
