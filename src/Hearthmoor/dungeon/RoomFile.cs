using Engine;

namespace Hearthmoor;

/// <summary>
/// One room layout read from content/rooms/NAME.txt in the legend format (<see cref="LegendFile"/>, kinds as in
/// <see cref="RoomGlyph"/>) with one grid section, "[grid]". Faults are logged and mended: unknown characters
/// become floor, short or missing rows are walled up, so a bad file still gives a room.
/// </summary>
public sealed class RoomFile
{
    public const int Size = 32;
    public const int DefaultHoleDamage = 10;

    public readonly string name;
    public readonly int width = Size, height = Size;
    public int holeDamage = DefaultHoleDamage;
    /// <summary>Row by row from the bottom: cell (x, y) is at y * width + x.</summary>
    readonly RoomGlyph[] glyphs;
    readonly char[] letters;

    RoomFile(string name)
    {
        this.name = name;
        glyphs = new RoomGlyph[width * height];
        letters = new char[width * height];
    }

    public RoomGlyph Glyph(int x, int y) => Inside(x, y) ? glyphs[y * width + x] : RoomGlyph.Wall;

    /// <summary>The character the file has at the cell; marked places are found by it.</summary>
    public char Letter(int x, int y) => Inside(x, y) ? letters[y * width + x] : '#';

    /// <summary>The cell's ground; outside the room counts as wall.</summary>
    public RoomCell Cell(int x, int y) => Glyph(x, y).cell;

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    /// <summary>Whether the side has its door: the four middle cells of the edge are walkable.</summary>
    public bool doorTop => Open(x => (x, height - 1), width);
    public bool doorBot => Open(x => (x, 0), width);
    public bool doorLeft => Open(y => (0, y), height);
    public bool doorRight => Open(y => (width - 1, y), height);

    bool Open(Func<int, (int x, int y)> edge, int length)
    {
        for (int i = length / 2 - 2; i < length / 2 + 2; i++)
        {
            var (x, y) = edge(i);
            if (!RoomGlyph.Walkable(Cell(x, y))) return false;
        }
        return true;
    }

    /// <summary>The layout file of a room, or a plain room with the doors its name spells when the file is missing.</summary>
    public static RoomFile Load(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "rooms", name + ".txt");
        try
        {
            return Parse(name, SafeFile.ReadAllLines(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"room {name}: cannot read {path} ({e.Message}); a plain room stands in");
            return Plain(name);
        }
    }

    public static RoomFile Parse(string name, IReadOnlyList<string> lines)
    {
        var file = new RoomFile(name);
        var text = LegendFile.Parse("room " + name, lines, kind => RoomGlyph.ForKind(kind) != null, "grid");
        file.holeDamage = text.holeDamage ?? DefaultHoleDamage;
        var legend = new Dictionary<char, RoomGlyph>();
        foreach (var (c, kind) in text.kinds) legend[c] = RoomGlyph.ForKind(kind);
        file.Fill(legend, text.Rows("grid"));
        return file;
    }

    void Fill(Dictionary<char, RoomGlyph> legend, List<string> rows)
    {
        if (rows.Count != height) Log.Line($"room {name}: the grid has {rows.Count} rows, not {height}; the rest is wall");
        var unknown = new HashSet<char>();
        for (int row = 0; row < height; row++)
        {
            var text = row < rows.Count ? rows[row] : "";
            if (row < rows.Count && text.Length != width)
                Log.Line($"room {name}: grid row {row + 1} has {text.Length} cells, not {width}; the rest is wall");
            int y = height - 1 - row;
            for (int x = 0; x < width; x++)
            {
                char c = x < text.Length ? text[x] : '#';
                RoomGlyph? g;
                if (x >= text.Length) g = RoomGlyph.Wall;
                else if (!legend.TryGetValue(c, out g))
                {
                    if (unknown.Add(c)) Log.Line($"room {name}: '{c}' is not in the legend; it is floor");
                    g = RoomGlyph.Floor;
                }
                glyphs[y * width + x] = g;
                letters[y * width + x] = c;
            }
        }
    }

    /// <summary>A bare walled room with a door on each side the name spells (U, D, R, L, or l for left).</summary>
    public static RoomFile Plain(string name)
    {
        string doors = "";
        for (int i = name.StartsWith("sp", StringComparison.Ordinal) ? 2 : 0; i < name.Length && "UDRLl".Contains(name[i]); i++)
            doors += char.ToUpperInvariant(name[i]);
        var file = new RoomFile(name);
        int w = file.width, h = file.height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool edge = x == 0 || x == w - 1 || y == 0 || y >= h - 2;
                bool door = (y >= h - 2 && doors.Contains('U') || y == 0 && doors.Contains('D')) && Math.Abs(2 * x - w + 1) < 4 ||
                            (x == 0 && doors.Contains('L') || x == w - 1 && doors.Contains('R')) && Math.Abs(2 * y - h + 1) < 4;
                file.glyphs[y * w + x] = edge && !door ? RoomGlyph.Wall : RoomGlyph.Floor;
                file.letters[y * w + x] = edge && !door ? '#' : '.';
            }
        return file;
    }
}
