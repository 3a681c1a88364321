namespace Engine;

/// <summary>
/// A line of text the player types. It types while a menu's focus is on it, or, outside a menu, from a click on it
/// until a press elsewhere: the characters the keyboard makes (those it accepts, up to its length) go on the end,
/// Backspace takes the last one back, and the menu's confirm submits it. Its label shows the text with a blinking
/// caret while typing, the hint in the hint colour while empty and idle. While it types it takes every action but
/// the menu's, so a typed letter does not also strike or pause.
/// </summary>
public sealed class TextField : UiWidget
{
    const string Caret = "_";
    readonly List<Action> submitListeners = new();
    string value = "";
    [NonSerialized] string withCaret = Caret;
    [NonSerialized] bool clicked, claiming;
    [NonSerialized] MenuFocus? menu;

    /// <summary>Where the text shows; the builder gives it one, left-aligned so the caret does not shift it.</summary>
    public Label? label;
    /// <summary>Shown while the field is empty and nobody types in it.</summary>
    public string hint = "";
    public int maxLength = 32;
    /// <summary>Which characters it takes; every one when null.</summary>
    public Func<char, bool>? accepts;
    public Color textColor = Color.White, hintColor = new(170, 164, 156);
    /// <summary>Seconds the caret shows, then as many hidden.</summary>
    public float caretBlink = 0.5f;

    /// <summary>What was typed; a text set from outside keeps only what the field accepts, up to its length.</summary>
    public string text
    {
        get => value;
        set
        {
            this.value = Fit(value ?? "");
            withCaret = this.value + Caret;
        }
    }

    /// <summary>The keyboard's characters go into the field now.</summary>
    public bool IsTyping => IsInteractable && (IsFocused || (clicked && menu == null));

    public void AddSubmitListener(Action handler)
    {
        if (!submitListeners.Contains(handler)) submitListeners.Add(handler);
    }

    string Fit(string s)
    {
        var kept = new System.Text.StringBuilder(Math.Min(s.Length, maxLength));
        foreach (var c in s)
            if (kept.Length < maxLength && Accepts(c)) kept.Append(c);
        return kept.ToString();
    }

    bool Accepts(char c) => !char.IsControl(c) && (accepts?.Invoke(c) ?? true);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        menu = owner.GetComponentInParent<MenuFocus>();
        clicked = false;
        Show(false);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Claim(false);
    }

    internal override bool TakesFocus => true;

    internal override void Confirm()
    {
        foreach (var handler in submitListeners.ToArray())
        {
            try { handler(); }
            catch (Exception e) when (!owner.runtime.RethrowErrors)
            {
                Log.Line($"error in a handler of text field {name}: {e}");
            }
        }
    }

    internal override void PointerUp(bool overThis)
    {
        if (!overThis) return;
        clicked = true;
    }

    internal override void Tick()
    {
        var input = owner.runtime.input;
        if (input.PointerPressed && ui.Hovered != this) clicked = false;
        bool typing = IsTyping;
        Claim(typing);
        if (typing) Type(input);
        Show(typing);
    }

    void Type(InputState input)
    {
        var typed = input.Typed;
        var s = value;
        if (input.WasPressed(Key.Backspace) && s.Length > 0) s = s[..^1];
        foreach (var c in typed)
            if (s.Length < maxLength && Accepts(c)) s += c;
        if (!ReferenceEquals(s, value)) text = s;
    }

    void Show(bool typing)
    {
        if (label == null) return;
        bool caretOn = typing && (caretBlink <= 0 || (long)(owner.runtime.time.unscaledTime / caretBlink) % 2 == 0);
        bool idleEmpty = !typing && value.Length == 0;
        label.text = idleEmpty ? hint : caretOn ? withCaret : value;
        label.color = idleEmpty ? hintColor : textColor;
    }

    /// <summary>Takes the actions whose keys type, from the next frame on, while typing.</summary>
    void Claim(bool typing)
    {
        if (typing == claiming) return;
        claiming = typing;
        var actions = owner.runtime.actions;
        if (!typing)
        {
            actions.Unclaim(this);
            return;
        }
        var taken = new List<string>();
        foreach (var a in actions.Map.Actions)
            if (!ActionNames.Menu.Contains(a.Name)) taken.Add(a.Name);
        actions.Claim(this, taken);
    }
}
