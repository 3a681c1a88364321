/*
 * Hands SlotKinds.Armor3 to the base constructor; its public methods forward straight to the
 * protected base steps.
 */
namespace Hearthmoor;

/// <summary>Equipment slot 3: the armor.</summary>
public sealed class LoadSlotItem3 : LoadSlotItem
{
    public LoadSlotItem3() : base(SlotKinds.Armor3) { }

    public void EquipArmor() => Equip();
    public void UnequipArmor() => Unequip();
    public void SaveSlot() => Save();
}
