using Engine;

namespace Hearthmoor;

/// <summary>Hides the shop and the dungeon entry in the scene named <see cref="noShopScene"/> and shows them anywhere else.</summary>
public class ActiveObjectsInScene : Behaviour
{
    public string noShopScene = "";
    public SceneObject? Shop, DungeonEntry;

    protected override void Update()
    {
        bool show = Runtime.Current.scenes.ActiveScene.name != noShopScene;
        Shop?.SetActive(show);
        DungeonEntry?.SetActive(show);
    }
}
