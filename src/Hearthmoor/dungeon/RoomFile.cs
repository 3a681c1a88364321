using Engine;

namespace Hearthmoor;

/// <summary>
/// One room layout, read from the Tiled map content/rooms/NAME.tmj (<see cref="TiledMap"/>): the topmost tile of a
/// cell names its kind (<see cref="RoomGlyph"/>; a cell with no tile is wall), the objects, and tiles of marks
/// painted in a layer, name the marks (<see cref="RoomMarks"/>), and the map's property "holeDamage" says what a
/// fall costs. Faults are logged and mended:
/// unknown kinds become floor, cells past a small map are walled up, a map that cannot be read gives a plain room.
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
    readonly List<TiledMark> marks = new();

    RoomFile(string name)
    {
        this.name = name;
        glyphs = new RoomGlyph[width * height];
    }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "rooms");

    public RoomGlyph Glyph(int x, int y) => Inside(x, y) ? glyphs[y * width + x] : RoomGlyph.Wall;

    /// <summary>The marked places, each a kind of <see cref="RoomMarks"/> in a cell of the room.</summary>
    public IReadOnlyList<TiledMark> Marks => marks;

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

    /// <summary>The map of a room, from the game's rooms or another folder, or a plain room with the doors its name spells when it cannot be read.</summary>
    public static RoomFile Load(string name, string? folder = null)
    {
        var map = TiledMap.Load(Path.Combine(folder ?? Folder, name + ".tmj"), "room " + name, "a plain room stands in");
        return map == null ? Plain(name) : FromMap(name, map);
    }

    public static RoomFile FromMap(string name, TiledMap map)
    {
        var file = new RoomFile(name) { holeDamage = map.WholeNumber("holeDamage") ?? DefaultHoleDamage };
        if (map.width != file.width || map.height != file.height)
            Log.Line($"room {name}: the map is {map.width}x{map.height} cells, not {file.width}x{file.height}; what is missing is wall");
        var unknown = new HashSet<string>(StringComparer.Ordinal);
        for (int y = 0; y < file.height; y++)
            for (int x = 0; x < file.width; x++)
            {
                // the topmost tile that is no mark makes the cell; a mark painted in any layer is a mark
                string? kind = null;
                if (map.Inside(x, y))
                    for (int i = map.layers.Count - 1; i >= 0; i--)
                    {
                        if (map.layers[i].kinds[y * map.width + x] is not { } painted) continue;
                        if (RoomMarks.Is(painted)) file.marks.Add(new TiledMark(painted, x, y, ""));
                        else kind ??= painted;
                    }
                var glyph = kind == null ? RoomGlyph.Wall : RoomGlyph.ForKind(kind);
                if (glyph == null)
                {
                    if (unknown.Add(kind!)) Log.Line($"room {name}: no kind of cell is called '{kind}'; it is floor");
                    glyph = RoomGlyph.Floor;
                }
                file.glyphs[y * file.width + x] = glyph;
            }
        foreach (var mark in map.marks)
        {
            if (!RoomMarks.Is(mark.kind)) Log.Line($"room {name}: '{mark.kind}' at ({mark.x}, {mark.y}) is no kind of mark; ignored");
            else if (!file.Inside(mark.x, mark.y)) Log.Line($"room {name}: the {mark.kind} mark at ({mark.x}, {mark.y}) lies outside the room; ignored");
            else file.marks.Add(mark);
        }
        return file;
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
            }
        return file;
    }
}
