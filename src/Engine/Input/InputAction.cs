namespace Engine;

/// <summary>
/// A named thing the player does and what works it: keyboard keys and gamepad buttons. Actions of different
/// contexts (play, menu) may share a binding, as only one of the contexts has the input at a time; an action of
/// no context is read everywhere. Plain data, so a settings screen can change it and the preference store keep it.
/// </summary>
public sealed class InputAction
{
    public string Name { get; set; } = "";
    public string Context { get; set; } = "";
    public List<Key> Keys { get; set; } = new();
    public List<PadButton> Buttons { get; set; } = new();

    public InputAction() { }

    public InputAction(string name, string context, Key[] keys, params PadButton[] buttons)
    {
        Name = name;
        Context = context;
        Keys = new List<Key>(keys);
        Buttons = new List<PadButton>(buttons);
    }

    public InputAction Copy() => new(Name, Context, Keys.ToArray(), Buttons.ToArray());

    /// <summary>Both are read in one place: one has no context, or both have the same.</summary>
    public bool SharesContextWith(InputAction other) =>
        string.IsNullOrEmpty(Context) || string.IsNullOrEmpty(other.Context) || Context == other.Context;
}
