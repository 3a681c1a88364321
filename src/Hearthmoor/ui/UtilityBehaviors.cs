using Engine;

namespace Hearthmoor;

/// <summary>
/// Developer key: R loads the active scene again. Time runs again too: whatever stopped it (an open exit popup)
/// goes with the old scene and could no longer start it.
/// </summary>
public class UtilityBehaviors : Behaviour
{
    protected override void Update()
    {
        if (!Input.Pressed(GameActions.Reload)) return;
        Time.timeScale = 1f;
        var scenes = Runtime.Current.scenes;
        scenes.Load(scenes.ActiveScene.name);
    }
}
