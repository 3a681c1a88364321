using Engine;

namespace Hearthmoor;

/// <summary>Sits on some rooms in the level data and does nothing: overlaps are cleared by <see cref="SpawnPointDestroyer"/>.</summary>
public class DestroyOverlappingRooms : Behaviour
{
}
