using Hearthmoor;

namespace RoomConvert;

/// <summary>
/// A room's old text grid (<see cref="LegendText"/>, one section "[grid]") as the game used to read it: the kind of
/// every cell, row by row from the bottom; characters the legend does not name are floor, cells past a short or
/// missing row are wall. What is wrong with the text is told to the list of faults.
/// </summary>
public sealed class RoomText
{
    public const int Size = RoomFile.Size;

    public readonly string name;
    public readonly string[] kinds = new string[Size * Size];
    public int holeDamage = RoomFile.DefaultHoleDamage;
    public string? about;

    RoomText(string name) => this.name = name;

    public string Kind(int x, int y) => kinds[y * Size + x];

    public static bool IsKind(string kind) => RoomGlyph.ForKind(kind) != null || RoomMarks.Is(kind);

    public static RoomText Parse(string name, IReadOnlyList<string> lines, List<string> faults)
    {
        var room = new RoomText(name);
        var text = LegendText.Parse("room " + name, lines, IsKind, faults, "grid");
        room.holeDamage = text.holeDamage ?? RoomFile.DefaultHoleDamage;
        room.about = text.about;
        var rows = text.Rows("grid");
        if (rows.Count != Size) faults.Add($"room {name}: the grid has {rows.Count} rows, not {Size}; the rest is wall");
        var unknown = new HashSet<char>();
        for (int row = 0; row < Size; row++)
        {
            var line = row < rows.Count ? rows[row] : "";
            if (row < rows.Count && line.Length != Size)
                faults.Add($"room {name}: grid row {row + 1} has {line.Length} cells, not {Size}; the rest is wall");
            int y = Size - 1 - row;
            for (int x = 0; x < Size; x++)
            {
                string? kind = "wall";
                if (x < line.Length && !text.kinds.TryGetValue(line[x], out kind))
                {
                    if (unknown.Add(line[x])) faults.Add($"room {name}: '{line[x]}' is not in the legend; it is floor");
                    kind = "floor";
                }
                room.kinds[y * Size + x] = kind;
            }
        }
        return room;
    }
}
