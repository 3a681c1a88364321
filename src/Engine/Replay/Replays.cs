namespace Engine;

/// <summary>The running game's replay, for the game's menus.</summary>
public static class Replays
{
    /// <summary>
    /// Keeps the run so far in the replays' "kept" folder, where the latest ten do not push it out (the death
    /// menu's "save replay"). The file's path; null, with a log line, when the run is not recorded or the file
    /// could not be written.
    /// </summary>
    public static string? KeepThisRun()
    {
        var rt = Runtime.Current;
        if (rt.recorder == null)
        {
            Log.Line("replays: this run is not recorded, nothing kept");
            return null;
        }
        try { return rt.recorder.Keep(rt.application.persistentDataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"replays: could not keep this run ({e.Message})");
            return null;
        }
    }
}
