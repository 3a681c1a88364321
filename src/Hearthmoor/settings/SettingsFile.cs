using System.Text.Json;
using Engine;

namespace Hearthmoor;

/// <summary>
/// settings.json in the data folder, beside the profile (a new game deletes every key of the profile, never this
/// file). Read and written whole through the engine's safe file access: a file that cannot be used is logged, kept
/// aside and the defaults are used; one that cannot be opened at all is left as it is and not written over.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    static readonly JsonSerializerOptions options = new()
    {
        WriteIndented = true,
        // a file edited by hand may carry these
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The settings kept in the folder, in their ranges; the defaults when there are none or they cannot be used.</summary>
    /// <param name="unreadable">Set when the file is there but could not be opened, so it must not be written over.</param>
    public static GameSettings Read(string folder, out bool unreadable)
    {
        unreadable = false;
        var path = PathIn(folder);
        var read = SafeFile.TryReadAllBytes(path);
        switch (read.outcome)
        {
            case FileRead.Outcome.Missing: return new GameSettings();
            case FileRead.Outcome.Unreadable:
                unreadable = true;
                Log.Line($"settings: could not read {path} ({read.problem}); it is kept as it is and this run uses the defaults");
                return new GameSettings();
            case FileRead.Outcome.Rejected:
                if (!SafeFile.SetAside(path, read.problem ?? "not a file")) unreadable = true;
                return new GameSettings();
        }
        try
        {
            var kept = JsonSerializer.Deserialize<GameSettings>(read.bytes, options) ?? throw new JsonException("it holds null, not settings");
            return kept.Clamped();
        }
        catch (JsonException e)
        {
            if (!SafeFile.SetAside(path, e.Message)) unreadable = true;
            return new GameSettings();
        }
    }

    /// <summary>Writes the whole file; false, logged and said at the top of the window, when it could not.</summary>
    public static bool Write(string folder, GameSettings settings)
    {
        var path = PathIn(folder);
        try
        {
            SafeFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(settings, options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"settings: could not write {path} ({e.Message})");
            Runtime.Current.notices.Show("Settings could not be saved");
            return false;
        }
    }
}
