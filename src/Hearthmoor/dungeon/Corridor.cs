namespace Hearthmoor;

/// <summary>A straight one-tile corridor of the tile board, leaving a room and never leading straight back.</summary>
public sealed class Corridor
{
    public int startXPos;
    public int startYPos;
    public int corridorLength;
    public Direction direction;

    /// <summary>The last tile: the start moved one tile fewer than the length along the corridor.</summary>
    public int EndPositionX => direction switch
    {
        Direction.East => startXPos + corridorLength - 1,
        Direction.West => startXPos - corridorLength + 1,
        _ => startXPos,
    };

    public int EndPositionY => direction switch
    {
        Direction.North => startYPos + corridorLength - 1,
        Direction.South => startYPos - corridorLength + 1,
        _ => startYPos,
    };

    public void SetupCorridor(Room room, IntRange length, IntRange roomWidth, IntRange roomHeight, int columns, int rows, bool firstCorridor)
    {
        direction = (Direction)new IntRange(0, 4).Random;
        var opposite = (Direction)(((int)room.enteringCorridor + 2) % 4);
        if (!firstCorridor && direction == opposite) direction = (Direction)(((int)opposite + 1) % 4);
        corridorLength = length.Random;
        int longest = length.m_Max;
        switch (direction)
        {
            case Direction.North:
                startXPos = new IntRange(room.xPos, room.xPos + room.roomWidth - 1).Random;
                startYPos = room.yPos + room.roomHeight;
                longest = rows - startYPos - roomHeight.m_Min;
                break;
            case Direction.East:
                startXPos = room.xPos + room.roomWidth;
                startYPos = new IntRange(room.yPos, room.yPos + room.roomHeight - 1).Random;
                longest = columns - startXPos - roomWidth.m_Min;
                break;
            case Direction.South:
                startXPos = new IntRange(room.xPos, room.xPos + room.roomWidth).Random;
                startYPos = room.yPos;
                longest = startYPos - roomHeight.m_Min;
                break;
            case Direction.West:
                startXPos = room.xPos;
                startYPos = new IntRange(room.yPos, room.yPos + room.roomHeight).Random;
                longest = startXPos - roomWidth.m_Min;
                break;
        }
        corridorLength = Clamp(corridorLength, 1, longest);
    }

    /// <summary>The value held to [lo, hi]; when the room left is less than lo, lo wins, so nothing shrinks below one tile.</summary>
    public static int Clamp(int v, int lo, int hi) => v > hi ? Math.Max(hi, lo) : Math.Max(v, lo);
}
