using Engine;

namespace Hearthmoor;

/// <summary>A zone that, when the player walks in, reads the scene state and goes to the scene of its snapshot.</summary>
public class LoadCallButton : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerFactory.Tag)) return;
        var store = GlobalControl.Instance;
        if (!SceneRef.Alive(store) || !store.LoadData()) return;
        GlobalControl.IsSceneBeingLoaded = true;
        Runtime.Current.scenes.Load(store.LocalCopyOfData.SceneID);
    }
}
