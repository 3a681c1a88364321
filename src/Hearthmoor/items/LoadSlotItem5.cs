/*
 * Ties the shared slot behaviour of LoadSlotItem to the boots kind, forwarding each call to it.
 */
namespace Hearthmoor;

/// <summary>Equipment slot 5: the boots.</summary>
public sealed class LoadSlotItem5 : LoadSlotItem
{
    public LoadSlotItem5() : base(SlotKinds.Boots) { }

    public void EquipBoots() => Equip();
    public void UnequipBoots() => Unequip();
    public void SaveSlot() => Save();
}
