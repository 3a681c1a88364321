namespace Hearthmoor;

/// <summary>What the ground of one room cell is, as far as walking and colliding go.</summary>
public enum RoomCell
{
    Wall,
    Floor,
    Hole,
    Water,
    Platform,
    Pillar,
}
