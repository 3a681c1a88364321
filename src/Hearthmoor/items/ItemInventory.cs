using Engine;

namespace Hearthmoor;

/// <summary>
/// The player's equipment: the five slot objects of the inventory page (slots 1 to 5 at indices 0 to 4), a flag
/// per slot, and the page itself, which is hidden once the slots have woken and rebuilt their items.
/// </summary>
public class ItemInventory : Behaviour
{
    public SceneObject[] slots = Array.Empty<SceneObject>();
    public bool[] isFull = Array.Empty<bool>();
    public SceneObject? inventorycanvas;

    public void SetSlots(SceneObject[]? equipmentSlots)
    {
        slots = equipmentSlots ?? Array.Empty<SceneObject>();
        isFull = new bool[slots.Length];
    }

    protected override void Start() => inventorycanvas?.SetActive(false);
}
