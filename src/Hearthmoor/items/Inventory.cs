using Engine;

namespace Hearthmoor;

/// <summary>
/// The player's potion slots: the slot objects of the HUD and, for each, whether a potion button sits in it.
/// Potions go in at the first free slot (<see cref="Pickup"/>); a slot frees itself once its button is gone.
/// </summary>
public class Inventory : Behaviour
{
    public bool[] isFull = Array.Empty<bool>();
    public SceneObject[] slots = Array.Empty<SceneObject>();

    /// <summary>Takes the HUD's potion slots (see <see cref="PotionHud.Build"/>), all of them empty.</summary>
    public void SetSlots(SceneObject[]? potionSlots)
    {
        slots = potionSlots ?? Array.Empty<SceneObject>();
        isFull = new bool[slots.Length];
    }

    /// <summary>Puts a copy of the potion button in the first free slot; false when every slot is full.</summary>
    public bool TryAdd(SceneObject potionButton)
    {
        int count = Math.Min(isFull.Length, slots.Length);
        for (int i = 0; i < count; i++)
        {
            if (isFull[i]) continue;
            if (slots[i] == null || slots[i].IsDestroyed)
            {
                Log.Line($"Inventory: potion slot {i} is gone, skipped");
                continue;
            }
            isFull[i] = true;
            SceneObject.Instantiate(potionButton, slots[i]);
            return true;
        }
        return false;
    }
}
