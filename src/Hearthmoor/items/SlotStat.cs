namespace Hearthmoor;

/// <summary>
/// One numeric field an equipment slot keeps: the record field, the prefix of its slot key ("Dmg" makes
/// "DmgSlot1"), whether the key holds a real, and the player stat key that wearing the item raises by the field
/// (null for the ID and the quality, which raise nothing).
/// </summary>
public sealed record SlotStat(ItemField field, string keyPrefix, bool isFloat, string? statKey = null);
