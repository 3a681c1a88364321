namespace Engine;

/// <summary>
/// The actions the engine's own widgets read: the four movement directions (the joystick and menus) and the menu's
/// confirm. A game declares them with its other actions and chooses their bindings.
/// </summary>
public static class ActionNames
{
    public const string MoveUp = "move up", MoveDown = "move down", MoveLeft = "move left", MoveRight = "move right";
    public const string Confirm = "confirm";
    /// <summary>Switches the window between full screen and a window; the window host reads it.</summary>
    public const string FullScreen = "full screen";
    /// <summary>The context of actions only a menu reads.</summary>
    public const string MenuContext = "menu";

    /// <summary>What a menu with the focus takes from everyone else.</summary>
    public static IReadOnlyList<string> Menu { get; } = new[] { MoveUp, MoveDown, MoveLeft, MoveRight, Confirm };
}
