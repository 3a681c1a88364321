/*
 * Runs the inherited slot logic on SlotKinds.Shield, which decides the profile keys and fields
 * these calls touch.
 */
namespace Hearthmoor;

/// <summary>Equipment slot 2: the shield.</summary>
public sealed class LoadSlotItem2 : LoadSlotItem
{
    public LoadSlotItem2() : base(SlotKinds.Shield) { }

    public void EquipShield() => Equip();
    public void UnequipShield() => Unequip();
    public void SaveShield() => Save();
}
