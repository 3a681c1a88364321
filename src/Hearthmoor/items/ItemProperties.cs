namespace Hearthmoor;

/// <summary>The record of an item lying in the world: what the player compares and equips.</summary>
public class ItemProperties : ItemRecordFields
{
}
