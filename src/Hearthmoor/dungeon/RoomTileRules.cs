namespace Hearthmoor;

/// <summary>Which tile each cell of a room shows, seen from above and a little from the south.</summary>
public static class RoomTileRules
{
    static readonly string[] stones = { "floor_stone_a", "floor_stone_a", "floor_stone_b", "floor_stone_b", "floor_stone_c", "floor_stone_d" };

    public static string GroundTile(RoomFile file, int x, int y)
    {
        var glyph = file.Glyph(x, y);
        switch (glyph.cell)
        {
            case RoomCell.Hole: return file.Cell(x, y + 1) == RoomCell.Hole ? "hole" : "hole_edge_top";
            case RoomCell.Water: return OpenWater(file, x, y) ? "water_0" : "water_edge_top";
            case RoomCell.Platform: return "platform";
        }
        if (x == 0 || y == 0 || x == file.width - 1 || y >= file.height - 2) return "door_open";
        return glyph.ground ?? stones[Scatter(file, x, y) % stones.Length];
    }

    /// <summary>Water with water north of it ripples; the shore row keeps its edge.</summary>
    public static bool OpenWater(RoomFile file, int x, int y) =>
        file.Cell(x, y) == RoomCell.Water && file.Cell(x, y + 1) == RoomCell.Water;

    /// <summary>The brick face where floor lies south of the wall, the rimmed capstone where it lies beside, the plain top elsewhere.</summary>
    public static string WallTile(RoomFile file, int x, int y)
    {
        bool Open(int cx, int cy) => file.Inside(cx, cy) && file.Cell(cx, cy) != RoomCell.Wall;
        if (Open(x, y - 1)) return "wall_front";
        if (Open(x - 1, y) || Open(x + 1, y)) return "wall_side";
        return "wall_top";
    }

    /// <summary>Floor with a wall just north or west of it lies in that wall's shadow: light comes from the top left.</summary>
    public static bool InShade(RoomFile file, int x, int y)
    {
        if (file.Cell(x, y) is not (RoomCell.Floor or RoomCell.Pillar or RoomCell.Platform)) return false;
        return file.Inside(x, y + 1) && file.Cell(x, y + 1) == RoomCell.Wall ||
               file.Inside(x - 1, y) && file.Cell(x - 1, y) == RoomCell.Wall;
    }

    /// <summary>A number that scatters floor variants and flame phases the same way every time a room is built.</summary>
    public static int Scatter(RoomFile file, int x, int y)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        foreach (char c in file.name) h = h * 31 + c;
        h ^= h >> 13;
        h *= 0x5bd1e995;
        return (int)((h ^ (h >> 15)) & 0x7fffffff);
    }
}
