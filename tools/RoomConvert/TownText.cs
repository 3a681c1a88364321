using Hearthmoor;

namespace RoomConvert;

/// <summary>
/// The town's old text file (<see cref="LegendText"/>, sections "[ground]" and "[props]") as the game used to read
/// it: the ground kind of every cell, row by row from the bottom (unknown characters grass, cells past a short row
/// wall), and the standing pieces row by row from the top. What is wrong with the text is told to the list of faults.
/// </summary>
public sealed class TownText
{
    public readonly int width, height;
    public readonly string[] ground;
    public readonly List<TownPiece> pieces = new();
    public int holeDamage = TownLayout.DefaultHoleDamage;
    public string? about;

    TownText(int width, int height)
    {
        this.width = width;
        this.height = height;
        ground = new string[width * height];
    }

    public string Ground(int x, int y) => ground[y * width + x];

    static bool IsGround(string kind) => Array.IndexOf(TownLayout.GroundKinds, kind) >= 0;

    /// <summary>The town's text, or null when it has no ground to convert.</summary>
    public static TownText? Parse(IReadOnlyList<string> lines, List<string> faults)
    {
        var text = LegendText.Parse("town", lines, k => IsGround(k) || TownProps.Kinds.ContainsKey(k), faults, "ground", "props");
        var rows = text.Rows("ground");
        if (rows.Count == 0)
        {
            faults.Add("town: no [ground] rows; nothing to convert");
            return null;
        }
        var town = new TownText(rows.Max(r => r.Length), rows.Count) { holeDamage = text.holeDamage ?? TownLayout.DefaultHoleDamage, about = text.about };
        var unknown = new HashSet<char>();
        for (int row = 0; row < town.height; row++)
        {
            int y = town.height - 1 - row;
            for (int x = 0; x < town.width; x++)
            {
                string? kind;
                if (x >= rows[row].Length) kind = "wall";
                else if (!text.kinds.TryGetValue(rows[row][x], out kind) || !IsGround(kind))
                {
                    if (unknown.Add(rows[row][x])) faults.Add($"town: '{rows[row][x]}' is no ground; it is grass");
                    kind = "grass";
                }
                town.ground[y * town.width + x] = kind;
            }
        }
        var props = text.Rows("props");
        if (props.Count > town.height) faults.Add($"town: {props.Count} rows of props for {town.height} rows of ground; the extra ones are ignored");
        for (int row = 0; row < Math.Min(props.Count, town.height); row++)
            for (int x = 0; x < Math.Min(props[row].Length, town.width); x++)
            {
                char c = props[row][x];
                if (c is '.' or ' ') continue;
                if (text.kinds.TryGetValue(c, out var kind) && !IsGround(kind)) town.pieces.Add(new TownPiece(kind, x, town.height - 1 - row));
                else if (unknown.Add(c)) faults.Add($"town: '{c}' is no standing piece; ignored");
            }
        return town;
    }
}
