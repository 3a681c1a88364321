/*
 * Ties the shared slot behaviour of LoadSlotItem to the helm kind, forwarding each call to it.
 */
namespace Hearthmoor;

/// <summary>Equipment slot 4: the helm.</summary>
public sealed class LoadSlotItem4 : LoadSlotItem
{
    public LoadSlotItem4() : base(SlotKinds.Helm) { }

    public void EquipHelm() => Equip();
    public void UnequipHelm() => Unequip();
    public void SaveSlot() => Save();
}
