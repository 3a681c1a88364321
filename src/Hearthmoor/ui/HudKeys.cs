using Engine;

namespace Hearthmoor;

/// <summary>
/// Keyboard and gamepad shortcuts for the HUD's buttons: a key going down presses its button as a tap would, so
/// a button that is greyed out ignores its key too. Space (attack) and A (triple shot) are read by the player's
/// controller itself and are not bound here.
/// </summary>
public sealed class HudKeys : Behaviour
{
    public const Key JumpKey = Key.X, SpellKey = Key.Z, SpecialKey = Key.S, StatsKey = Key.C, PauseKey = Key.Escape;

    public Button jumpButton, attackButton, SpellButton, SpecialButton, statsButton, pauseButton;

    protected override void Update()
    {
        Tap(jumpButton, JumpKey, PadButton.East);
        Tap(SpellButton, SpellKey, PadButton.West);
        Tap(SpecialButton, SpecialKey, PadButton.North);
        Tap(statsButton, StatsKey, PadButton.Select);
        Tap(pauseButton, PauseKey, PadButton.Start);
        if (Input.GetPadButtonDown(PadButton.South)) attackButton?.Press();
    }

    static void Tap(Button button, Key key, PadButton pad)
    {
        if (button != null && (Input.GetKeyDown(key) || Input.GetPadButtonDown(pad))) button.Press();
    }
}
