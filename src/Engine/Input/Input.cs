using System.Numerics;

namespace Engine;

/// <summary>Keyboard, pointer and gamepad input of the running game, for behaviours.</summary>
public static class Input
{
    static InputState S => Runtime.Current.input;

    public static bool GetKey(Key k) => S.IsHeld(k);
    public static bool GetKeyDown(Key k) => S.WasPressed(k);
    public static bool GetKeyUp(Key k) => S.WasReleased(k);
    public static bool GetPadButton(PadButton b) => S.IsHeld(b);
    public static bool GetPadButtonDown(PadButton b) => S.WasPressed(b);

    /// <summary>The key by its name ("r", "space", "f5"); unknown names read as not held.</summary>
    public static bool GetKeyDown(string name) => TryParse(name, out var k) && S.WasPressed(k);
    public static bool GetKey(string name) => TryParse(name, out var k) && S.IsHeld(k);

    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Length == 1 && char.IsDigit(name[0])) return Enum.TryParse("D" + name, out key);
        // names only: Enum.TryParse would take "999" or "-1" as keys that do not exist
        return char.IsLetter(name[0]) && Enum.TryParse(name, true, out key) && Enum.IsDefined(key) && key != Key.None;
    }

    /// <summary>"Horizontal" or "Vertical": −1, 0 or 1 from the arrow keys (and W A S D are not used: A is an action key).</summary>
    public static float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => (S.IsHeld(Key.Right) ? 1 : 0) - (S.IsHeld(Key.Left) ? 1 : 0),
        "Vertical" => (S.IsHeld(Key.Up) ? 1 : 0) - (S.IsHeld(Key.Down) ? 1 : 0),
        _ => 0,
    };

    public static Vector2 PadStick => S.PadStick;
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool PointerHeld => S.PointerHeld;
}
