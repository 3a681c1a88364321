using Engine;

namespace Hearthmoor;

/// <summary>
/// What sets one equipment slot apart from the others: its number and kind, the tag of its world items, the
/// movement controller's field naming the world item of the kind touched last, the names of its Equip, Unequip and
/// Save methods, the numeric fields it keeps, the stat lines its tooltip shows, and keys it only ever writes as 0.
/// </summary>
public sealed record SlotKind(
    int slot, string kind, string tag, Func<PlayerMoveController, SceneObject?> touched,
    string equip, string unequip, string save,
    SlotStat[] stats, SlotLine[] lines, string[] zeroKeys)
{
    public string SavedKey => ProfileKeys.Slot("Saved", slot);
    public string NameKey => ProfileKeys.Slot("ItemType", slot);
    public string KeyOf(SlotStat s) => ProfileKeys.Slot(s.keyPrefix, slot);

    /// <summary>The record fields the slot copies: every kept numeric field.</summary>
    public IEnumerable<ItemField> Fields => stats.Select(s => s.field);

    /// <summary>The same fields without the ID, which a world item keeps as its template's own.</summary>
    public IEnumerable<ItemField> FieldsButId => Fields.Where(f => f != ItemField.ID);

    /// <summary>The picture of an item of this kind at a tier ("item_sword_t2"); tiers outside 0..3 show the nearest.</summary>
    public string Picture(int quality) => $"item_{kind}_t{Math.Clamp(quality, 0, ItemTierTable.TopTier)}";
}
