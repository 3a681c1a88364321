using Engine;

namespace Hearthmoor;

/// <summary>
/// Everything the player can do with keys and buttons, and the default bindings: the arrow keys (and the pad's
/// stick and cross) move, a menu takes them and Enter / South while it is open. Play actions and menu actions may
/// share a button, as only one of them has the input at a time.
/// </summary>
public static class GameActions
{
    public const string Attack = "attack", Jump = "jump", Spell = "spell", Special = "special", TripleShot = "triple shot";
    public const string Stats = "stats", Map = "map", Inventory = "inventory", Pause = "pause";
    public const string Confirm = ActionNames.Confirm, Back = "back";
    public const string Reload = "reload", SaveState = "save state", LoadState = "load state";
    public const string Play = "play";

    public static ActionMap Defaults() => new(
        new InputAction(ActionNames.MoveUp, "", new[] { Key.Up }, PadButton.DpadUp),
        new InputAction(ActionNames.MoveDown, "", new[] { Key.Down }, PadButton.DpadDown),
        new InputAction(ActionNames.MoveLeft, "", new[] { Key.Left }, PadButton.DpadLeft),
        new InputAction(ActionNames.MoveRight, "", new[] { Key.Right }, PadButton.DpadRight),
        new InputAction(Attack, Play, new[] { Key.Space }, PadButton.South),
        new InputAction(Jump, Play, new[] { Key.X }, PadButton.East),
        new InputAction(Spell, Play, new[] { Key.Z }, PadButton.West),
        new InputAction(Special, Play, new[] { Key.S }, PadButton.North),
        new InputAction(TripleShot, Play, new[] { Key.A }),
        new InputAction(Stats, "", new[] { Key.C }, PadButton.Select),
        new InputAction(Map, "", new[] { Key.M }),
        new InputAction(Inventory, "", new[] { Key.I }, PadButton.RightShoulder),
        new InputAction(Pause, "", new[] { Key.Escape }, PadButton.Start),
        new InputAction(Confirm, ActionNames.MenuContext, new[] { Key.Enter }, PadButton.South),
        new InputAction(Back, ActionNames.MenuContext, new[] { Key.Backspace }, PadButton.East),
        new InputAction(Reload, "", new[] { Key.R }),
        new InputAction(SaveState, "", new[] { Key.F5 }),
        new InputAction(LoadState, "", new[] { Key.F9 }),
        new InputAction(ActionNames.FullScreen, "", new[] { Key.F11 }));

    /// <summary>Gives the run the game's actions with their default bindings.</summary>
    public static void Install(Runtime rt) => rt.actions.Use(Defaults());
}
