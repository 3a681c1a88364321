using Engine;

namespace Hearthmoor;

/// <summary>
/// The hub town read from content/rooms/town.txt in the legend format (<see cref="LegendFile"/>) with two grid
/// sections: "[ground]", the rows of ground cells, and "[props]", rows of standing pieces ('.' for none). Faults
/// are logged and mended: unknown characters become grass, cells past a short row become wall, and a missing file
/// gives a bare walled square, so the hub always stands.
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

    public static TownLayout Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "rooms", "town.txt");
        try
        {
            return Parse(SafeFile.ReadAllLines(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"town: cannot read {path} ({e.Message}); a bare walled square stands in");
            return Parse(Array.Empty<string>());
        }
    }

    public static TownLayout Parse(IReadOnlyList<string> lines)
    {
        var text = LegendFile.Parse("town", lines, IsKind, "ground", "props");
        var legend = text.kinds;
        var groundRows = text.Rows("ground");
        if (groundRows.Count == 0)
        {
            Log.Line("town: no [ground] rows; a bare walled square stands in");
            groundRows = BareSquare();
            legend.TryAdd('#', "wall");
            legend.TryAdd('.', "grass");
        }
        var town = new TownLayout(groundRows.Max(r => r.Length), groundRows.Count) { holeDamage = text.holeDamage ?? DefaultHoleDamage };
        town.FillGround(legend, groundRows);
        town.FillPieces(legend, text.Rows("props"));
        return town;
    }

    static bool IsKind(string kind) => Array.IndexOf(GroundKinds, kind) >= 0 || TownProps.Kinds.ContainsKey(kind);

    void FillGround(Dictionary<char, string> legend, List<string> rows)
    {
        var unknown = new HashSet<char>();
        for (int row = 0; row < height; row++)
        {
            int y = height - 1 - row;
            for (int x = 0; x < width; x++)
            {
                string? kind;
                if (x >= rows[row].Length) kind = "wall";
                else if (!legend.TryGetValue(rows[row][x], out kind) || Array.IndexOf(GroundKinds, kind) < 0)
                {
                    if (unknown.Add(rows[row][x])) Log.Line($"town: '{rows[row][x]}' is no ground; it is grass");
                    kind = "grass";
                }
                ground[y * width + x] = kind;
            }
        }
    }

    void FillPieces(Dictionary<char, string> legend, List<string> rows)
    {
        if (rows.Count > height) Log.Line($"town: {rows.Count} rows of props for {height} rows of ground; the extra ones are ignored");
        var unknown = new HashSet<char>();
        for (int row = 0; row < Math.Min(rows.Count, height); row++)
        {
            int y = height - 1 - row;
            for (int x = 0; x < Math.Min(rows[row].Length, width); x++)
            {
                char c = rows[row][x];
                if (c is '.' or ' ') continue;
                if (legend.TryGetValue(c, out var kind) && Array.IndexOf(GroundKinds, kind) < 0) pieces.Add(new TownPiece(kind, x, y));
                else if (unknown.Add(c)) Log.Line($"town: '{c}' is no standing piece; ignored");
            }
        }
    }

    /// <summary>A walled square of grass, for when the town's file is gone.</summary>
    static List<string> BareSquare()
    {
        const int w = 24, h = 16;
        var rows = new List<string>();
        for (int y = 0; y < h; y++)
            rows.Add(y < 2 || y == h - 1 ? new string('#', w) : "#" + new string('.', w - 2) + "#");
        return rows;
    }
}
