using System.Numerics;

namespace Engine;

/// <summary>
/// The named actions of the action map, read from this frame's input, each going to one consumer. A consumer
/// (a menu, say) may claim actions: from the next frame on, until it lets go, those actions answer only that
/// consumer, and the keys and buttons bound to them work no other action (so a pad button that confirms in a
/// menu does not also strike). The newest claim wins. Readers that claim nothing pass no consumer.
/// </summary>
public sealed class ActionInput
{
    readonly InputState input;
    readonly List<(object owner, string[] actions)> claims = new(), frameClaims = new();
    // who has each key and button this frame, through a claimed action; null for everyone
    readonly object?[] keyOwner = new object?[Enum.GetValues<Key>().Length];
    readonly object?[] padOwner = new object?[Enum.GetValues<PadButton>().Length];
    ActionMap map = new(), defaults = new();

    internal ActionInput(InputState input) { this.input = input; }

    /// <summary>
    /// The bindings in use; a settings screen changes them in place, or puts another map here, which is taken over
    /// the defaults as a kept map is (see <see cref="ActionMap.Restore"/>).
    /// </summary>
    public ActionMap Map
    {
        get => map;
        set => map = ActionMap.Restore(defaults, value);
    }

    /// <summary>The game's declaration, which a reset to defaults goes back to.</summary>
    public ActionMap Defaults => defaults;

    /// <summary>Declares the actions and their default bindings, and uses a kept map's bindings over them.</summary>
    public void Use(ActionMap declared, ActionMap? kept = null)
    {
        defaults = declared.Copy();
        map = ActionMap.Restore(defaults, kept);
    }

    public void ResetToDefaults() => map.ResetToDefaults(defaults);

    /// <summary>Takes the actions for the owner until <see cref="Unclaim"/>; a second claim by the owner replaces its first.</summary>
    public void Claim(object owner, IEnumerable<string> actions)
    {
        Unclaim(owner);
        claims.Add((owner, actions.ToArray()));
    }

    public void Unclaim(object owner) => claims.RemoveAll(c => c.owner == owner);

    /// <summary>Who has the action this frame: the newest claim of it, or null when nobody claims it.</summary>
    public object? OwnerOf(string action)
    {
        for (int i = frameClaims.Count - 1; i >= 0; i--)
            if (Array.IndexOf(frameClaims[i].actions, action) >= 0) return frameClaims[i].owner;
        return null;
    }

    public bool Held(string action, object? consumer = null) => Read(action, consumer, 0);
    public bool Pressed(string action, object? consumer = null) => Read(action, consumer, 1);
    public bool Released(string action, object? consumer = null) => Read(action, consumer, 2);

    /// <summary>
    /// The movement: each axis in −1..1 on its own, so a full diagonal is (1, 1). The direction actions when any is
    /// held, else the gamepad's stick; an axis whose directions another consumer has stays at 0.
    /// </summary>
    public Vector2 Move(object? consumer = null)
    {
        float Axis(string plus, string minus) => (Held(plus, consumer) ? 1 : 0) - (Held(minus, consumer) ? 1 : 0);
        var digital = new Vector2(Axis(ActionNames.MoveRight, ActionNames.MoveLeft), Axis(ActionNames.MoveUp, ActionNames.MoveDown));
        if (digital != Vector2.Zero) return digital;
        var stick = input.Stick;
        bool x = Mine(ActionNames.MoveRight, consumer) && Mine(ActionNames.MoveLeft, consumer);
        bool y = Mine(ActionNames.MoveUp, consumer) && Mine(ActionNames.MoveDown, consumer);
        return new Vector2(x ? Clamp(stick.X) : 0, y ? Clamp(stick.Y) : 0);
    }

    static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;

    bool Mine(string action, object? consumer)
    {
        var owner = OwnerOf(action);
        return owner == null || owner == consumer;
    }

    bool Read(string action, object? consumer, int what)
    {
        if (!Mine(action, consumer) || map.Find(action) is not { } a) return false;
        foreach (var k in a.Keys)
        {
            if (!Valid(k, keyOwner.Length) || !Free(keyOwner[(int)k], consumer)) continue;
            if (what == 0 ? input.IsHeld(k) : what == 1 ? input.WasPressed(k) : input.WasReleased(k)) return true;
        }
        foreach (var b in a.Buttons)
        {
            if (!Valid(b, padOwner.Length) || !Free(padOwner[(int)b], consumer)) continue;
            if (what == 0 ? input.IsHeld(b) : what == 1 ? input.WasPressed(b) : input.WasReleased(b)) return true;
        }
        return false;
    }

    // a settings screen may have written anything into the lists
    static bool Valid(Key k, int count) => (uint)k < (uint)count;
    static bool Valid(PadButton b, int count) => (uint)b < (uint)count;

    static bool Free(object? owner, object? consumer) => owner == null || owner == consumer;

    /// <summary>Fixes this frame's claims, so a menu closing halfway through a frame does not hand its key on.</summary>
    internal void BeginFrame()
    {
        frameClaims.Clear();
        frameClaims.AddRange(claims);
        Array.Clear(keyOwner);
        Array.Clear(padOwner);
        foreach (var (owner, actions) in frameClaims)
            foreach (var name in actions)
            {
                if (map.Find(name) is not { } a) continue;
                foreach (var k in a.Keys)
                    if (Valid(k, keyOwner.Length)) keyOwner[(int)k] = owner;
                foreach (var b in a.Buttons)
                    if (Valid(b, padOwner.Length)) padOwner[(int)b] = owner;
            }
    }
}
