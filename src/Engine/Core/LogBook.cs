namespace Engine;

/// <summary>One run's log: every line kept for the scripted checks, and passed on to the run's sink.</summary>
public sealed class LogBook
{
    readonly List<string> lines = new();

    /// <summary>Where lines go besides the history; standard output unless the host changes it.</summary>
    public Action<string> Sink = Console.WriteLine;

    public void Line(string text)
    {
        lines.Add(text);
        Sink?.Invoke(text);
    }

    public int Count(string text) => lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public IReadOnlyList<string> Lines => lines.ToArray();

    public void ClearHistory() => lines.Clear();
}
