namespace Engine;

/// <summary>Whole-file writes that never leave a half-written file, and the handling of files that cannot be read.</summary>
public static class SafeFile
{
    /// <summary>Writes the text to a temporary file beside the target, then renames it over the target.</summary>
    public static void WriteAllText(string path, string text)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        File.WriteAllText(tmp, text);
        File.Move(tmp, path, true);
    }

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        File.WriteAllBytes(tmp, bytes);
        File.Move(tmp, path, true);
    }

    /// <summary>Logs that a file could not be read and renames it aside so the next write does not destroy it.</summary>
    public static void SetAside(string path, string reason)
    {
        var aside = path + ".bad";
        for (int i = 1; File.Exists(aside); i++) aside = $"{path}.bad{i}";
        try
        {
            File.Move(path, aside);
            Log.Line($"could not read {path} ({reason}); kept it as {aside} and went on without it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"could not read {path} ({reason}); could not move it aside either ({e.Message})");
        }
    }
}
