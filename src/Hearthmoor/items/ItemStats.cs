namespace Hearthmoor;

/// <summary>The record of an equipped item, carried by its button inside an equipment slot. Data only.</summary>
public class ItemStats : ItemRecordFields
{
}
