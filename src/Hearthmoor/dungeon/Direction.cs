namespace Hearthmoor;

/// <summary>The way a tile-board corridor runs: North is +y, East is +x.</summary>
public enum Direction
{
    North = 0,
    East = 1,
    South = 2,
    West = 3,
}
