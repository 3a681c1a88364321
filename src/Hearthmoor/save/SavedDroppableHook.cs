namespace Hearthmoor;

/// <summary>Where a hook lay in a scene; the store keeps no hooks yet, the record is there for the file's layout to grow into.</summary>
public sealed class SavedDroppableHook
{
    public float PositionX, PositionY, PositionZ;
}
