using Engine;

namespace Hearthmoor;

/// <summary>
/// The actions that work the HUD's buttons: an action pressed presses its button as a tap would, so a button that
/// is greyed out ignores its key too. Attack and triple shot are read by the player's controller itself. On the start
/// menu the HUD waits behind the title, so its keys do nothing there.
/// </summary>
public sealed class HudKeys : Behaviour
{
    public Button? jumpButton, SpellButton, SpecialButton, statsButton, pauseButton, bagButton;

    protected override void Update()
    {
        if (LoadStartSceneMenu.OnStartMenu) return;
        Tap(jumpButton, GameActions.Jump);
        Tap(SpellButton, GameActions.Spell);
        Tap(SpecialButton, GameActions.Special);
        Tap(statsButton, GameActions.Stats);
        Tap(pauseButton, GameActions.Pause);
        Tap(bagButton, GameActions.Inventory);
    }

    static void Tap(Button? button, string action)
    {
        if (button != null && Input.Pressed(action)) button.Press();
    }
}
