namespace Hearthmoor;

/// <summary>The enemies a room's marks can be filled with.</summary>
public enum EnemyKind
{
    Fantom,
    FlameMob,
    ElderSheepman,
    FantomSpawner,
    LaserGhost,
    Worm,
}
