using Engine;

namespace Hearthmoor;

/// <summary>The bindings as settings.json keeps them: each action's keys and gamepad buttons by name.</summary>
public static class KeptBindings
{
    public static Dictionary<string, KeptBinding?> FromMap(ActionMap map)
    {
        var kept = new Dictionary<string, KeptBinding?>(StringComparer.Ordinal);
        foreach (var a in map.Actions)
            kept[a.Name] = new KeptBinding
            {
                keys = a.Keys.Select(k => (string?)k.ToString()).ToList(),
                buttons = a.Buttons.Select(b => (string?)b.ToString()).ToList(),
            };
        return kept;
    }

    /// <summary>
    /// The defaults with the kept bindings over them. An action the file leaves out, or a list it leaves out, keeps
    /// its defaults; names that are not keys or buttons of this build are dropped with a log line.
    /// </summary>
    public static ActionMap ToMap(ActionMap defaults, Dictionary<string, KeptBinding?>? kept)
    {
        var map = defaults.Copy();
        if (kept == null) return map;
        foreach (var action in map.Actions)
        {
            if (!kept.TryGetValue(action.Name, out var binding) || binding == null) continue;
            if (binding.keys != null) action.Keys = Names<Key>(binding.keys, action.Name).Where(k => k != Key.None).Distinct().ToList();
            if (binding.buttons != null) action.Buttons = Names<PadButton>(binding.buttons, action.Name).Distinct().ToList();
        }
        return map;
    }

    static IEnumerable<T> Names<T>(List<string?> names, string action) where T : struct, Enum
    {
        foreach (var name in names)
        {
            // by exact name only: a number would parse as a value of no key
            if (name != null && Enum.IsDefined(typeof(T), name)) yield return Enum.Parse<T>(name);
            else Log.Line($"settings: '{name}' bound to {action} is not a {typeof(T).Name} of this game; dropped");
        }
    }
}
