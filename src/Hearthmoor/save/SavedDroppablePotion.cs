namespace Hearthmoor;

/// <summary>Where a potion lay in a scene.</summary>
public sealed class SavedDroppablePotion
{
    public float PositionX, PositionY, PositionZ;
}
