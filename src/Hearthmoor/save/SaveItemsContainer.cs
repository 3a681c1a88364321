namespace Hearthmoor;

/// <summary>A list of world items, for a record file that keeps several.</summary>
public sealed class SaveItemsContainer
{
    public List<ItemProperties>? objects;
}
