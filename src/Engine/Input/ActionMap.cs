namespace Engine;

/// <summary>
/// The named actions and their bindings, as plain data (System.Text.Json reads and writes it, keys and buttons by
/// name). The operations are those a settings screen needs: bind, unbind, rebind, reset to the defaults and find
/// conflicts.
/// </summary>
public sealed class ActionMap
{
    public List<InputAction> Actions { get; set; } = new();

    public ActionMap() { }

    public ActionMap(params InputAction[] actions) { Actions = new List<InputAction>(actions); }

    public InputAction? Find(string name)
    {
        foreach (var a in Actions)
            if (a.Name == name) return a;
        return null;
    }

    public ActionMap Copy()
    {
        var copy = new ActionMap();
        foreach (var a in Actions) copy.Actions.Add(a.Copy());
        return copy;
    }

    /// <summary>Adds a key to an action; false when there is no such action or the key is not a key.</summary>
    public bool Bind(string action, Key key) => key != Key.None && Enum.IsDefined(key) && Find(action) is { } a && Add(a.Keys, key);

    public bool Bind(string action, PadButton button) => Enum.IsDefined(button) && Find(action) is { } a && Add(a.Buttons, button);

    public bool Unbind(string action, Key key) => Find(action)?.Keys.Remove(key) ?? false;

    public bool Unbind(string action, PadButton button) => Find(action)?.Buttons.Remove(button) ?? false;

    /// <summary>Puts a key in place of another in an action, in the same place; false when the action lacks the old key.</summary>
    public bool Rebind(string action, Key from, Key to) =>
        to != Key.None && Enum.IsDefined(to) && Find(action) is { } a && Replace(a.Keys, from, to);

    public bool Rebind(string action, PadButton from, PadButton to) =>
        Enum.IsDefined(to) && Find(action) is { } a && Replace(a.Buttons, from, to);

    /// <summary>Every action takes its default bindings again; actions the defaults lack go, missing ones come.</summary>
    public void ResetToDefaults(ActionMap defaults) => Actions = defaults.Copy().Actions;

    /// <summary>One action takes its default bindings again.</summary>
    public bool ResetToDefaults(ActionMap defaults, string action)
    {
        var mine = Find(action);
        var theirs = defaults.Find(action);
        if (mine == null || theirs == null) return false;
        mine.Keys = new List<Key>(theirs.Keys);
        mine.Buttons = new List<PadButton>(theirs.Buttons);
        return true;
    }

    /// <summary>Pairs of actions read in one place that share a key or a button.</summary>
    public List<ActionConflict> Conflicts()
    {
        var found = new List<ActionConflict>();
        for (int i = 0; i < Actions.Count; i++)
            for (int j = i + 1; j < Actions.Count; j++)
            {
                var a = Actions[i];
                var b = Actions[j];
                if (!a.SharesContextWith(b)) continue;
                foreach (var k in a.Keys)
                    if (b.Keys.Contains(k)) found.Add(new ActionConflict(a.Name, b.Name, k.ToString()));
                foreach (var p in a.Buttons)
                    if (b.Buttons.Contains(p)) found.Add(new ActionConflict(a.Name, b.Name, "pad " + p));
            }
        return found;
    }

    /// <summary>
    /// The defaults' actions, in their order and contexts, each with the bindings a kept map gave it; keys and
    /// buttons that are not ones, and actions the game no longer has, are dropped. A kept map that is missing or
    /// unreadable gives the defaults.
    /// </summary>
    public static ActionMap Restore(ActionMap defaults, ActionMap? kept)
    {
        var map = defaults.Copy();
        if (kept?.Actions == null) return map;
        foreach (var action in map.Actions)
        {
            InputAction? saved = null;
            foreach (var k in kept.Actions)
                if (k != null && k.Name == action.Name) saved = k;
            if (saved == null) continue;
            action.Keys = (saved.Keys ?? new()).Where(k => k != Key.None && Enum.IsDefined(k)).Distinct().ToList();
            action.Buttons = (saved.Buttons ?? new()).Where(b => Enum.IsDefined(b)).Distinct().ToList();
        }
        return map;
    }

    static bool Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
        return true;
    }

    static bool Replace<T>(List<T> list, T from, T to)
    {
        int at = list.IndexOf(from);
        if (at < 0) return false;
        list[at] = to;
        // the new binding may have been there already
        for (int i = list.Count - 1; i >= 0; i--)
            if (i != at && EqualityComparer<T>.Default.Equals(list[i], to)) list.RemoveAt(i);
        return true;
    }
}
