using Engine;

namespace Hearthmoor;

/// <summary>
/// Lets a page be left with the keyboard or the gamepad as with its Back button: while it shows, the pause and back
/// actions press that button, and nothing under the page sees them.
/// </summary>
public sealed class BackCloses : Behaviour
{
    static readonly string[] closing = { GameActions.Pause, GameActions.Back };

    public Button? back;

    /// <summary>Puts the behaviour on the page, pressing the button.</summary>
    public static void On(SceneObject page, Button back) => page.AddComponent<BackCloses>().back = back;

    protected override void OnEnable() => Runtime.Current.actions.Claim(this, closing);

    protected override void OnDisable() => Runtime.Current.actions.Unclaim(this);

    protected override void Update()
    {
        var actions = Runtime.Current.actions;
        if (actions.Pressed(GameActions.Pause, this) || actions.Pressed(GameActions.Back, this)) back?.Press();
    }
}
