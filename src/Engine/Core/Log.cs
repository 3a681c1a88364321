namespace Engine;

/// <summary>
/// The running game's log: one plain line per message, kept for the scripted checks and passed to the run's sink
/// (standard output unless the host changes it). A line logged with no game running goes to standard output.
/// </summary>
public static class Log
{
    static LogBook? Book => Runtime.CurrentOrNull?.log;

    /// <summary>Where the running game's lines go besides the history.</summary>
    public static Action<string> Sink
    {
        get => Runtime.Current.log.Sink;
        set => Runtime.Current.log.Sink = value;
    }

    public static void Line(string text)
    {
        if (Book is { } book) book.Line(text);
        else Console.WriteLine(text);
    }

    /// <summary>How many lines logged since the history was last cleared contain the text.</summary>
    public static int Count(string text) => Book?.Count(text) ?? 0;

    public static IReadOnlyList<string> Lines => Book?.Lines ?? Array.Empty<string>();

    public static void ClearHistory() => Book?.ClearHistory();
}
