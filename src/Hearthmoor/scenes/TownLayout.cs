using Engine;

namespace Hearthmoor;

/// <summary>
/// The hub town, read from the Tiled map content/rooms/town.tmj (<see cref="TiledMap"/>): the topmost ground tile
/// of a cell gives its ground (a cell with none is wall), and every tile of a standing piece and every object of
/// the marks stands that piece with its feet on the bottom middle of the cell; the map's property "holeDamage"
/// says what a fall costs. Faults are logged and mended: unknown kinds are left out, and a map that cannot be
/// read gives a bare walled square, so the hub always stands.
/// </summary>
public sealed class TownLayout
{
    public static readonly string[] GroundKinds =
        { "wall", "grass", "flowers", "cobble", "dirt", "yard", "water", "hole", "fence_h", "fence_v" };

    public const int DefaultHoleDamage = 25;

    public readonly int width, height;
    /// <summary>Ground kind per cell, row by row from the bottom: cell (x, y) is at y * width + x.</summary>
    readonly string[] ground;
    readonly List<TownPiece> pieces = new();
    public int holeDamage = DefaultHoleDamage;

    TownLayout(int width, int height)
    {
        this.width = width;
        this.height = height;
        ground = new string[width * height];
    }

    public IReadOnlyList<TownPiece> Pieces => pieces;

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    /// <summary>The ground kind of a cell; outside the town counts as wall.</summary>
    public string Ground(int x, int y) => Inside(x, y) ? ground[y * width + x] : "wall";

    /// <summary>Cells the player cannot walk into: walls, fences and water.</summary>
    public bool Blocks(int x, int y) => Ground(x, y) is "wall" or "fence_h" or "fence_v" or "water";

    /// <summary>The first piece of the kind, or null.</summary>
    public TownPiece? First(string kind)
    {
        foreach (var p in pieces)
            if (p.kind == kind) return p;
        return null;
    }

    public static string MapPath => Path.Combine(RoomFile.Folder, "town.tmj");

    public static TownLayout Load(string? path = null)
    {
        var map = TiledMap.Load(path ?? MapPath, "town", "a bare walled square stands in");
        return map == null ? BareSquare() : FromMap(map);
    }

    public static TownLayout FromMap(TiledMap map)
    {
        var town = new TownLayout(map.width, map.height) { holeDamage = map.WholeNumber("holeDamage") ?? DefaultHoleDamage };
        var unknown = new HashSet<string>(StringComparer.Ordinal);
        for (int y = town.height - 1; y >= 0; y--)
            for (int x = 0; x < town.width; x++)
            {
                town.ground[y * town.width + x] = map.Top(x, y, IsGround) ?? "wall";
                foreach (var kind in map.KindsAt(x, y)) town.Stand(kind, x, y, unknown);
            }
        foreach (var mark in map.marks) town.Stand(mark.kind, mark.x, mark.y, unknown);
        // row by row from the top, whichever layer a piece was drawn in, so the town is built in one order
        var inOrder = town.pieces.OrderByDescending(p => p.y).ThenBy(p => p.x).ToList();
        town.pieces.Clear();
        town.pieces.AddRange(inOrder);
        return town;
    }

    static bool IsGround(string kind) => Array.IndexOf(GroundKinds, kind) >= 0;

    void Stand(string kind, int x, int y, HashSet<string> unknown)
    {
        if (TownProps.Kinds.ContainsKey(kind)) pieces.Add(new TownPiece(kind, x, y));
        else if (!IsGround(kind) && unknown.Add(kind)) Log.Line($"town: no ground or standing piece is called '{kind}'; left out");
    }

    /// <summary>A walled square of grass, for when the town's map is gone.</summary>
    static TownLayout BareSquare()
    {
        var town = new TownLayout(24, 16);
        for (int y = 0; y < town.height; y++)
            for (int x = 0; x < town.width; x++)
                town.ground[y * town.width + x] = x == 0 || x == town.width - 1 || y == 0 || y >= town.height - 2 ? "wall" : "grass";
        return town;
    }
}
