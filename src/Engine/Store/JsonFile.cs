using System.Text;

namespace Engine;

/// <summary>
/// A record kept as a JSON file of its own, read and written whole through <see cref="SafeFile"/>. A file that is
/// not such a record is logged and kept aside, and the caller goes on with its defaults; a file that is there but
/// cannot be opened is logged and left alone, and says so, so that its owner does not write over it.
/// </summary>
public static class JsonFile
{
    /// <summary>The record in the file, or null when there is none to use.</summary>
    /// <param name="writable">False when a file that could not be read still stands at the path.</param>
    public static T? Read<T>(string path, int maxBytes, out bool writable) where T : class
    {
        writable = true;
        var read = SafeFile.TryReadAllBytes(path, maxBytes);
        switch (read.outcome)
        {
            case FileRead.Outcome.Missing:
                return null;
            case FileRead.Outcome.Unreadable:
                Log.Line($"could not open {path} ({read.problem}); left it as it is and went on without it");
                writable = false;
                return null;
            case FileRead.Outcome.Rejected:
                writable = SafeFile.SetAside(path, read.problem ?? "it is not a file to read");
                return null;
        }
        var record = Json.Deserialize<T>(Encoding.UTF8.GetString(read.bytes!).TrimStart('\uFEFF'));
        if (record == null) writable = SafeFile.SetAside(path, $"it is not a {typeof(T).Name} record");
        return record;
    }

    /// <summary>Writes the whole record; false, with a log line, when it could not (the old file is then untouched).</summary>
    public static bool Write<T>(string path, T record)
    {
        try
        {
            SafeFile.WriteAllText(path, Json.Serialize(record));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Line($"could not write {path} ({e.Message})");
            return false;
        }
    }
}
