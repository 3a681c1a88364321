/*
 * Supplies SlotKinds.Sword to the inherited slot logic and makes its protected equip, unequip and
 * save steps public.
 */
namespace Hearthmoor;

/// <summary>Equipment slot 1: the sword.</summary>
public sealed class LoadSlotItem1 : LoadSlotItem
{
    public LoadSlotItem1() : base(SlotKinds.Sword) { }

    public void EquipSword() => Equip();
    public void UnequipSlot() => Unequip();
    public void SaveSlot() => Save();
}
