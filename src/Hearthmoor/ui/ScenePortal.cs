using Engine;

namespace Hearthmoor;

/// <summary>A portal that takes the player who steps into it straight to another scene, the profile written first.</summary>
public class ScenePortal : Behaviour
{
    public string sceneToLoad = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Prefs.Save();
        Runtime.Current.scenes.Load(sceneToLoad);
    }
}
