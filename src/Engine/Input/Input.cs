using System.Numerics;

namespace Engine;

/// <summary>The running game's actions, for behaviours: read through the action map, as a reader that claims nothing.</summary>
public static class Input
{
    static ActionInput A => Runtime.Current.actions;

    public static bool Held(string action) => A.Held(action);
    public static bool Pressed(string action) => A.Pressed(action);
    public static bool Released(string action) => A.Released(action);

    /// <summary>The movement, each axis in −1..1.</summary>
    public static Vector2 Move => A.Move();

    /// <summary>The key by its name ("r", "space", "f5", "3").</summary>
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Length == 1 && char.IsDigit(name[0])) return Enum.TryParse("D" + name, out key);
        // names only: Enum.TryParse would take "999" or "-1" as keys that do not exist
        return char.IsLetter(name[0]) && Enum.TryParse(name, true, out key) && Enum.IsDefined(key) && key != Key.None;
    }
}
