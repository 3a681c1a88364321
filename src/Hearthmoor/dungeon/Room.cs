namespace Hearthmoor;

/// <summary>A rectangular room of the tile board: its lower-left tile, its size and the way its corridor came in.</summary>
public sealed class Room
{
    public int xPos;
    public int yPos;
    public int roomWidth;
    public int roomHeight;
    public Direction enteringCorridor;

    /// <summary>The first room, in the middle of the board.</summary>
    public void SetupRoom(IntRange widthRange, IntRange heightRange, int columns, int rows)
    {
        roomWidth = widthRange.Random;
        roomHeight = heightRange.Random;
        // rounding halves to even, as the rest of the game does
        xPos = (int)MathF.Round(columns / 2f - roomWidth / 2f);
        yPos = (int)MathF.Round(rows / 2f - roomHeight / 2f);
    }

    /// <summary>
    /// A room at the end of a corridor, reaching back over the corridor's last tile, kept on the board: a corridor
    /// leaving a room that touches the top or right edge starts beyond it, and the room it leads to then lies along
    /// that edge over the room it came from rather than off the board.
    /// </summary>
    public void SetupRoom(IntRange widthRange, IntRange heightRange, int columns, int rows, Corridor corridor)
    {
        enteringCorridor = corridor.direction;
        roomWidth = widthRange.Random;
        roomHeight = heightRange.Random;
        int endX = corridor.EndPositionX, endY = corridor.EndPositionY;
        switch (corridor.direction)
        {
            case Direction.North:
                roomHeight = Corridor.Clamp(roomHeight, 1, rows - endY);
                yPos = Math.Min(endY, rows - roomHeight);
                xPos = Corridor.Clamp(new IntRange(endX - roomWidth + 1, endX).Random, 0, columns - roomWidth);
                break;
            case Direction.East:
                roomWidth = Corridor.Clamp(roomWidth, 1, columns - endX);
                xPos = Math.Min(endX, columns - roomWidth);
                yPos = Corridor.Clamp(new IntRange(endY - roomHeight + 1, endY).Random, 0, rows - roomHeight);
                break;
            case Direction.South:
                roomHeight = Corridor.Clamp(roomHeight, 1, endY);
                yPos = endY - roomHeight + 1;
                xPos = Corridor.Clamp(new IntRange(endX - roomWidth + 1, endX).Random, 0, columns - roomWidth);
                break;
            case Direction.West:
                roomWidth = Corridor.Clamp(roomWidth, 1, endX);
                xPos = endX - roomWidth + 1;
                yPos = Corridor.Clamp(new IntRange(endY - roomHeight + 1, endY).Random, 0, rows - roomHeight);
                break;
        }
    }
}
