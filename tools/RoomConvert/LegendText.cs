using System.Globalization;

namespace RoomConvert;

/// <summary>
/// The old text format of the rooms and the town, the converter's input: lines starting with ';' are comments; "[legend]" is followed by
/// lines "CHAR KIND [damage=N]" (damage only on the hole), and each grid section the reader names by rows of
/// characters, the top row first. A damaged line is told, with its number and what is wrong with it, to the list
/// of faults and left out, so a bad file still gives something to build.
/// </summary>
public sealed class LegendText
{
    const string DamageOption = "damage=";

    /// <summary>The kind word of each character the legend names.</summary>
    public readonly Dictionary<char, string> kinds = new();
    /// <summary>What a fall into the holes costs, when the legend says.</summary>
    public int? holeDamage;
    readonly Dictionary<string, List<string>> grids = new(StringComparer.Ordinal);
    /// <summary>The first comment line, which says what the room is.</summary>
    public string? about;
    readonly string what;
    readonly List<string> faults;

    LegendText(string what, List<string> faults, string[] gridSections)
    {
        this.what = what;
        this.faults = faults;
        foreach (var s in gridSections) grids[s] = new List<string>();
    }

    /// <summary>The rows of a grid section as written, the top row first.</summary>
    public List<string> Rows(string section) => grids[section];

    /// <param name="what">how the log names the file, e.g. "room spD" or "town"</param>
    /// <param name="isKind">the kind words this file may use</param>
    /// <param name="faults">where what is wrong with the file is told</param>
    /// <param name="gridSections">the names of its grid sections, e.g. "grid"</param>
    public static LegendText Parse(string what, IReadOnlyList<string> lines, Func<string, bool> isKind, List<string> faults, params string[] gridSections)
    {
        var file = new LegendText(what, faults, gridSections);
        string? section = null;
        for (int n = 0; n < lines.Count; n++)
        {
            var line = lines[n].TrimEnd('\r', '\n');
            var text = line.Trim();
            if (text.StartsWith(';')) file.about ??= text[1..].Trim();
            if (text.Length == 0 || text.StartsWith(';')) continue;
            if (text.Length > 2 && text[0] == '[' && text[^1] == ']' && file.IsSection(text[1..^1]))
            {
                section = text[1..^1];
                continue;
            }
            if (section == "legend") file.ReadLegendLine(text, n + 1, isKind);
            else if (section != null) file.grids[section].Add(line);
            else file.faults.Add($"{what}: line {n + 1} '{text}' is outside the sections; ignored");
        }
        return file;
    }

    bool IsSection(string name) => name == "legend" || grids.ContainsKey(name);

    void ReadLegendLine(string text, int lineNumber, Func<string, bool> isKind)
    {
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || parts[0].Length != 1)
        {
            faults.Add($"{what}: legend line {lineNumber} '{text}' is not 'CHARACTER KIND'; ignored");
            return;
        }
        char c = parts[0][0];
        string kind = parts[1];
        if (!isKind(kind))
        {
            faults.Add($"{what}: legend line {lineNumber}: no kind is called '{kind}'; '{c}' stays unknown");
            return;
        }
        if (kinds.ContainsKey(c)) faults.Add($"{what}: legend line {lineNumber}: '{c}' is named again; this line counts");
        kinds[c] = kind;
        for (int i = 2; i < parts.Length; i++) ReadOption(kind, parts[i], lineNumber);
    }

    void ReadOption(string kind, string option, int lineNumber)
    {
        if (kind != "hole" || !option.StartsWith(DamageOption, StringComparison.Ordinal))
            faults.Add($"{what}: legend line {lineNumber}: '{option}' means nothing here; ignored");
        else if (int.TryParse(option.AsSpan(DamageOption.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int damage))
            holeDamage = damage;
        else faults.Add($"{what}: legend line {lineNumber}: '{option}' needs a whole number of 0 or more; the usual damage stays");
    }
}
