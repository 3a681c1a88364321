namespace Hearthmoor;

/// <summary>
/// The map cells of a laid-out floor, read from the floor generator's grid: every room has a door to each
/// neighbouring room.
/// </summary>
public sealed class LaidOutMapCells : MapCells
{
    readonly LevelGeneration floor;
    RoomTemplate?[,]? grid;

    public LaidOutMapCells(LevelGeneration floor) => this.floor = floor;

    /// <summary>The grid is laid out when the floor starts; it is measured once, when it appears.</summary>
    public override bool Refresh()
    {
        if (grid == floor.rooms) return false;
        grid = floor.rooms;
        ClearSpan();
        for (int x = 0; x < grid.GetLength(0); x++)
            for (int y = 0; y < grid.GetLength(1); y++)
                if (grid[x, y] != null) Take(x - floor.gridSizeX, y - floor.gridSizeY);
        return true;
    }

    public override bool HasRoom(int x, int y)
    {
        if (grid == null) return false;
        int gx = x + floor.gridSizeX, gy = y + floor.gridSizeY;
        return gx >= 0 && gy >= 0 && gx < grid.GetLength(0) && gy < grid.GetLength(1) && grid[gx, gy] != null;
    }

    public override bool Joined(int ax, int ay, int bx, int by) => HasRoom(ax, ay) && HasRoom(bx, by);
}
