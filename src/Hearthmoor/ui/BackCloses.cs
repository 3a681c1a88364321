using Engine;

namespace Hearthmoor;

/// <summary>
/// Lets a page be left with the keyboard or the gamepad as with its Back button: while it shows, the back action
/// (and on the start menu's pages the pause action too) presses that button, and nothing under the page sees them.
/// During a game the pause action keeps resuming the game from any page of the pause menu.
/// </summary>
public sealed class BackCloses : Behaviour
{
    static readonly string[] withPause = { GameActions.Pause, GameActions.Back }, backOnly = { GameActions.Back };

    public Button? back;
    public bool pauseToo;

    /// <summary>Puts the behaviour on the page, pressing the button.</summary>
    public static void On(SceneObject page, Button back, bool pauseToo = false)
    {
        var closes = page.AddComponent<BackCloses>();
        closes.back = back;
        closes.pauseToo = pauseToo;
    }

    protected override void OnEnable() => Runtime.Current.actions.Claim(this, pauseToo ? withPause : backOnly);

    protected override void OnDisable() => Runtime.Current.actions.Unclaim(this);

    protected override void Update()
    {
        var actions = Runtime.Current.actions;
        if ((pauseToo && actions.Pressed(GameActions.Pause, this)) || actions.Pressed(GameActions.Back, this)) back?.Press();
    }
}
