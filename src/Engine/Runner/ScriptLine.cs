namespace Engine;

/// <summary>One line of a script: its number and its words (double quotes hold spaces).</summary>
public sealed record ScriptLine(int Number, string[] Words)
{
    public static List<ScriptLine> ParseAll(IEnumerable<string> lines)
    {
        var result = new List<ScriptLine>();
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            result.Add(new ScriptLine(n, Split(line, n)));
        }
        return result;
    }

    static string[] Split(string line, int number)
    {
        var words = new List<string>();
        var cur = new System.Text.StringBuilder();
        bool quoted = false, any = false;
        foreach (char c in line)
        {
            if (c == '"') { quoted = !quoted; any = true; continue; }
            if (char.IsWhiteSpace(c) && !quoted)
            {
                if (any) words.Add(cur.ToString());
                cur.Clear();
                any = false;
                continue;
            }
            cur.Append(c);
            any = true;
        }
        if (quoted) throw new ScriptException(number, "a quote is not closed");
        if (any) words.Add(cur.ToString());
        return words.ToArray();
    }
}

/// <summary>A script that cannot run: an unknown command, a bad argument, an object that is not there.</summary>
public sealed class ScriptException : Exception
{
    public readonly int Line;
    public ScriptException(int line, string message) : base($"line {line}: {message}") { Line = line; }
}
