namespace Engine;

/// <summary>The game's log: one plain line per message, to standard output, kept for the scripted checks.</summary>
public static class Log
{
    static readonly List<string> lines = new();
    static readonly object gate = new();

    /// <summary>Where lines go besides the history; standard output unless a host changes it.</summary>
    public static Action<string> Sink = Console.WriteLine;

    public static void Line(string text)
    {
        lock (gate) lines.Add(text);
        Sink?.Invoke(text);
    }

    /// <summary>How many lines logged since the history was last cleared contain the text.</summary>
    public static int Count(string text)
    {
        lock (gate) return lines.Count(l => l.Contains(text, StringComparison.Ordinal));
    }

    public static IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public static void ClearHistory()
    {
        lock (gate) lines.Clear();
    }
}
