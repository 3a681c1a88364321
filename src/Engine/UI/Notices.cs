namespace Engine;

/// <summary>
/// Short messages to the player about the game itself (a profile that could not be read or saved). The window
/// shows each at the top of the screen for a few seconds; a headless run has them in the log already.
/// </summary>
public sealed class Notices
{
    public const double ShowSeconds = 6;

    readonly Clock clock;
    readonly List<(string text, byte[] utf8, double shownAt)> shown = new();

    public Notices(Clock clock) => this.clock = clock;

    /// <summary>Shows the text now; the same text again only restarts its time.</summary>
    public void Show(string text)
    {
        double now = clock.unscaledTime;
        shown.RemoveAll(n => n.text == text || now - n.shownAt >= ShowSeconds);
        shown.Add((text, Utf8Text.Encode(text), now));
    }

    public int Count => shown.Count;

    public string this[int index] => shown[index].text;

    /// <summary>The text as zero-terminated UTF-8, for the window's font calls.</summary>
    internal byte[] Utf8(int index) => shown[index].utf8;

    /// <summary>Whether the notice at the index is still on screen.</summary>
    public bool IsShowing(int index) => clock.unscaledTime - shown[index].shownAt < ShowSeconds;
}
