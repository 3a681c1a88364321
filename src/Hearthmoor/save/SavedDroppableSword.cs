namespace Hearthmoor;

/// <summary>Where a sword lay in a scene.</summary>
public sealed class SavedDroppableSword
{
    public float PositionX, PositionY, PositionZ;
}
