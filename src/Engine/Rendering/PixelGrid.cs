using System.Numerics;

namespace Engine;

/// <summary>
/// Reads sprites drawn as text grids. A file holds palette lines and sprites:
/// <code>
/// # comment
/// @palette
/// .  00000000        one character, then a colour rrggbb or rrggbbaa
/// k  1a1c2c
/// @sprite hero_idle_down_0 pivot=0.5,0.1 ppu=16
/// ..kkkk..
/// .k....k.
/// @end
/// </code>
/// Rows shorter than the widest are padded with clear pixels; characters not in the palette are an error naming the
/// file and line. Palette entries of a file hold for the rest of that file only, except in a file read as the shared
/// palette, whose entries hold for every file read after it.
/// </summary>
public sealed class PixelGrid
{
    readonly Dictionary<char, Color> palette = new() { ['.'] = Color.Clear, [' '] = Color.Clear };
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    public void DefineColour(char key, Color colour) => palette[key] = colour;

    /// <summary>Reads a file whose palette holds for every file read after it; throws <see cref="FormatException"/> or <see cref="IOException"/>.</summary>
    public void ReadSharedPalette(string path) => Read(SafeFile.ReadAllLines(path), Path.GetFileName(path));

    public void ReadFile(string path) => ReadOwnPalette(SafeFile.ReadAllLines(path), Path.GetFileName(path));

    /// <summary>Reads a file whose palette lines do not reach the files read after it.</summary>
    public void ReadOwnPalette(IReadOnlyList<string> lines, string source)
    {
        var shared = new Dictionary<char, Color>(palette);
        try { Read(lines, source); }
        finally
        {
            palette.Clear();
            foreach (var kv in shared) palette[kv.Key] = kv.Value;
        }
    }

    void Read(IReadOnlyList<string> lines, string source)
    {
        int i = 0;
        bool inPalette = false;
        while (i < lines.Count)
        {
            var line = lines[i].TrimEnd();
            i++;
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line == "@palette") { inPalette = true; continue; }
            if (line.StartsWith("@sprite ", StringComparison.Ordinal)) { inPalette = false; i = ReadSprite(lines, i, line, source); continue; }
            if (!inPalette) throw new FormatException($"{source}:{i}: unexpected line '{line}'");
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || parts[0].Length != 1) throw new FormatException($"{source}:{i}: palette line '{line}'");
            try { palette[parts[0][0]] = Color.Parse(parts[1]); }
            catch (FormatException) { throw new FormatException($"{source}:{i}: colour '{parts[1]}' is not rrggbb or rrggbbaa"); }
        }
    }

    int ReadSprite(IReadOnlyList<string> lines, int i, string header, string source)
    {
        var words = header.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) throw new FormatException($"{source}:{i}: sprite without a name");
        string name = words[1];
        var pivot = new Vector2(0.5f, 0.5f);
        float ppu = 16f;
        foreach (var w in words.Skip(2))
        {
            var kv = w.Split('=', 2);
            if (kv.Length != 2) throw new FormatException($"{source}:{i}: option '{w}'");
            var xy = kv[1].Split(',');
            if (kv[0] == "pivot" && xy.Length == 2 && Number(xy[0]) is { } px && Number(xy[1]) is { } py) pivot = new Vector2(px, py);
            else if (kv[0] == "ppu" && Number(kv[1]) is { } p && p > 0) ppu = p;
            else throw new FormatException($"{source}:{i}: option '{w}'");
        }
        var rows = new List<string>();
        int start = i;
        while (i < lines.Count && lines[i].TrimEnd() != "@end") { rows.Add(lines[i].TrimEnd()); i++; }
        if (i >= lines.Count) throw new FormatException($"{source}:{start}: sprite {name} has no @end");
        int width = rows.Count == 0 ? 0 : rows.Max(r => r.Length);
        if (rows.Count == 0 || width == 0) throw new FormatException($"{source}:{start}: sprite {name} is empty");
        var image = new PixelImage(name, width, rows.Count);
        for (int y = 0; y < rows.Count; y++)
            for (int x = 0; x < width; x++)
            {
                char c = x < rows[y].Length ? rows[y][x] : '.';
                if (!palette.TryGetValue(c, out var colour))
                    throw new FormatException($"{source}:{start + y + 1}: '{c}' is not in the palette (sprite {name})");
                image.SetPixel(x, y, colour);
            }
        sprites[name] = new Sprite(image, pivot, ppu);
        return i + 1;
    }

    static float? Number(string text) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null;
}
