using Engine;

namespace Hearthmoor;

/// <summary>
/// A potion lying in the world. Walking into it moves it into the first free potion slot as its potion button;
/// with every slot full it stays where it is.
/// </summary>
public class Pickup : Behaviour
{
    public Inventory? inventory;
    public SceneObject? healthButton;

    protected override void Awake() => inventory = FindInventory();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        // a potion made before the player arrived (a scene built ahead of it) looks again
        inventory ??= FindInventory();
        if (inventory == null || healthButton == null)
        {
            Log.Line($"Pickup on {name}: no {(inventory == null ? "potion inventory on the player" : "potion button")}, left lying");
            return;
        }
        if (!inventory.TryAdd(healthButton)) return;
        Destroy(sceneObject);
        // taken: a second collider of the player in this step must not fill another slot
        enabled = false;
    }

    static Inventory? FindInventory() => SceneObject.FindWithTag("Player")?.GetComponent<Inventory>();
}
