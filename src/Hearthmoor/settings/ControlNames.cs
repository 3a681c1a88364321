using Engine;

namespace Hearthmoor;

/// <summary>How actions, keys and gamepad buttons are named on the settings page and the key badges.</summary>
public static class ControlNames
{
    public const string Nothing = "none";

    static readonly Dictionary<Key, string> keyNames = new()
    {
        [Key.Escape] = "Esc", [Key.LeftShift] = "L Shift", [Key.RightShift] = "R Shift",
        [Key.LeftControl] = "L Ctrl", [Key.RightControl] = "R Ctrl", [Key.Backspace] = "Bksp",
    };

    static readonly string[] padNames =
        { "South", "East", "West", "North", "L shoulder", "R shoulder", "Start", "Select", "Pad up", "Pad down", "Pad left", "Pad right" };

    /// <summary>"triple shot" as "Triple shot".</summary>
    public static string Action(string name) => name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];

    public static string Of(Key key) =>
        keyNames.TryGetValue(key, out var name) ? name : key is >= Key.D0 and <= Key.D9 ? ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture) : key.ToString();

    public static string Of(PadButton button) => (uint)button < (uint)padNames.Length ? padNames[(int)button] : button.ToString();

    /// <summary>The first of a list as its name, with how many more there are ("Q +1"), or "none".</summary>
    public static string First<T>(List<T> bound, Func<T, string> name) =>
        bound.Count == 0 ? Nothing : bound.Count == 1 ? name(bound[0]) : $"{name(bound[0])} +{bound.Count - 1}";

    /// <summary>The action's first key as a badge shows it ("Esc"), or empty when it has none.</summary>
    public static string KeyOf(string action) =>
        Runtime.Current.actions.Map.Find(action) is { Keys.Count: > 0 } a ? Of(a.Keys[0]) : "";
}
