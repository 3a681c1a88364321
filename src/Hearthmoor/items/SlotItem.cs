using Engine;

namespace Hearthmoor;

/// <summary>Marks its equipment slot as free in the player's <see cref="ItemInventory"/> whenever it holds no item button.</summary>
public class SlotItem : Behaviour
{
    public ItemInventory? inventory;
    public int i;

    protected override void Start() => inventory = SceneObject.Find(PlayerFactory.Name)?.GetComponent<ItemInventory>();

    protected override void Update()
    {
        if (inventory == null || sceneObject.Children.Count != 0) return;
        if (i >= 0 && i < inventory.isFull.Length) inventory.isFull[i] = false;
    }
}
