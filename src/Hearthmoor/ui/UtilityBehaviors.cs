using Engine;

namespace Hearthmoor;

/// <summary>Developer key: R loads the active scene again.</summary>
public class UtilityBehaviors : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown("r")) return;
        var scenes = Runtime.Current.scenes;
        scenes.Load(scenes.ActiveScene.name);
    }
}
