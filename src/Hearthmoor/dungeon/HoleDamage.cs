using Engine;

namespace Hearthmoor;

/// <summary>How much a fall into this room's pits costs; sits on the pit trigger tagged "FallingHole".</summary>
public sealed class HoleDamage : Component
{
    public int damage = RoomFile.DefaultHoleDamage;
}
