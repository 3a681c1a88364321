using Engine;

namespace Hearthmoor;

/// <summary>A potion lying in the world puts its position into the scene-state store's save, from its start until it goes.</summary>
public class PotionDroppable : Behaviour
{
    [NonSerialized] EventHandler? handler;

    protected override void Start()
    {
        handler = OnSave;
        GlobalControl.SaveEvent += handler;
    }

    protected override void OnDestroy()
    {
        if (handler != null) GlobalControl.SaveEvent -= handler;
    }

    public void Interact() => Destroy(sceneObject);

    void OnSave(object? sender, EventArgs args)
    {
        var list = GlobalControl.Instance?.GetListForScene();
        if (list == null) return;
        var at = transform.position;
        list.SavedPotions.Add(new SavedDroppablePotion { PositionX = at.X, PositionY = at.Y, PositionZ = at.Z });
    }
}
