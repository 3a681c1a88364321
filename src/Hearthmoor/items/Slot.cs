using Engine;

namespace Hearthmoor;

/// <summary>
/// One potion slot of the HUD. It counts as free again in the first frame it has no potion button in it; its
/// drop button puts the potion back into the world above the player.
/// </summary>
public class Slot : Behaviour
{
    public Inventory? inventory;
    public int i;

    protected override void Start() => inventory = SceneObject.FindWithTag("Player")?.GetComponent<Inventory>();

    protected override void Update()
    {
        if (inventory == null || sceneObject.Children.Count != 0) return;
        if (i >= 0 && i < inventory.isFull.Length) inventory.isFull[i] = false;
    }

    public void DropItem()
    {
        foreach (var child in sceneObject.Children.ToArray())
        {
            child.GetComponent<SpawnItem>()?.SpawnDroppedItem();
            Destroy(child);
        }
    }
}
