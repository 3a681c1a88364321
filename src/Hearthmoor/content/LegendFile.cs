using System.Globalization;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The text format of the rooms and the town: lines starting with ';' are comments; "[legend]" is followed by
/// lines "CHAR KIND [damage=N]" (damage only on the hole), and each grid section the reader names by rows of
/// characters, the top row first. A damaged line is logged with its number and what is wrong with it and left
/// out, so a bad file still gives something to build.
/// </summary>
public sealed class LegendFile
{
    const string DamageOption = "damage=";

    /// <summary>The kind word of each character the legend names.</summary>
    public readonly Dictionary<char, string> kinds = new();
    /// <summary>What a fall into the holes costs, when the legend says.</summary>
    public int? holeDamage;
    readonly Dictionary<string, List<string>> grids = new(StringComparer.Ordinal);
    readonly string what;

    LegendFile(string what, string[] gridSections)
    {
        this.what = what;
        foreach (var s in gridSections) grids[s] = new List<string>();
    }

    /// <summary>The rows of a grid section as written, the top row first.</summary>
    public List<string> Rows(string section) => grids[section];

    /// <param name="what">how the log names the file, e.g. "room spD" or "town"</param>
    /// <param name="isKind">the kind words this file may use</param>
    /// <param name="gridSections">the names of its grid sections, e.g. "grid"</param>
    public static LegendFile Parse(string what, IReadOnlyList<string> lines, Func<string, bool> isKind, params string[] gridSections)
    {
        var file = new LegendFile(what, gridSections);
        string? section = null;
        for (int n = 0; n < lines.Count; n++)
        {
            var line = lines[n].TrimEnd('\r', '\n');
            var text = line.Trim();
            if (text.Length == 0 || text.StartsWith(';')) continue;
            if (text.Length > 2 && text[0] == '[' && text[^1] == ']' && file.IsSection(text[1..^1]))
            {
                section = text[1..^1];
                continue;
            }
            if (section == "legend") file.ReadLegendLine(text, n + 1, isKind);
            else if (section != null) file.grids[section].Add(line);
            else Log.Line($"{what}: line {n + 1} '{text}' is outside the sections; ignored");
        }
        return file;
    }

    bool IsSection(string name) => name == "legend" || grids.ContainsKey(name);

    void ReadLegendLine(string text, int lineNumber, Func<string, bool> isKind)
    {
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || parts[0].Length != 1)
        {
            Log.Line($"{what}: legend line {lineNumber} '{text}' is not 'CHARACTER KIND'; ignored");
            return;
        }
        char c = parts[0][0];
        string kind = parts[1];
        if (!isKind(kind))
        {
            Log.Line($"{what}: legend line {lineNumber}: no kind is called '{kind}'; '{c}' stays unknown");
            return;
        }
        if (kinds.ContainsKey(c)) Log.Line($"{what}: legend line {lineNumber}: '{c}' is named again; this line counts");
        kinds[c] = kind;
        for (int i = 2; i < parts.Length; i++) ReadOption(kind, parts[i], lineNumber);
    }

    void ReadOption(string kind, string option, int lineNumber)
    {
        if (kind != "hole" || !option.StartsWith(DamageOption, StringComparison.Ordinal))
            Log.Line($"{what}: legend line {lineNumber}: '{option}' means nothing here; ignored");
        else if (int.TryParse(option.AsSpan(DamageOption.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int damage))
            holeDamage = damage;
        else Log.Line($"{what}: legend line {lineNumber}: '{option}' needs a whole number of 0 or more; the usual damage stays");
    }
}
