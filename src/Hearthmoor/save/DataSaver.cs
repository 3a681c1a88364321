using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Keeps records as pretty-printed JSON text files named after them, in the folder "data" of the data folder.
/// Every write replaces the whole file at once, so a crash leaves the old record or the new one; a file that does
/// not read back as a record is kept aside with a ".bad" ending and counts as no record.
/// </summary>
public static class DataSaver
{
    public const string Folder = "data";
    /// <summary>A slot file is a few kilobytes; anything far bigger is not one.</summary>
    const int MaxBytes = 256 * 1024;

    public static string PathOf(string dataFileName) =>
        Path.Combine(Application.persistentDataPath, Folder, dataFileName + ".txt");

    /// <summary>Writes the record; false when it could not be written (the old file, if any, is untouched).</summary>
    public static bool saveData<T>(T record, string dataFileName)
    {
        var path = PathOf(dataFileName);
        var bytes = Encoding.ASCII.GetBytes(Json.Serialize(record));
        try
        {
            SafeFile.WriteAllBytes(path, bytes);
            Log.Line("Saved Data to: " + Shown(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Line("Failed To PlayerInfo Data to: " + Shown(path));
            Log.Line("Error: " + e.Message);
            return false;
        }
    }

    /// <summary>The record in the file, or null when there is none or the file is not one.</summary>
    public static T loadData<T>(string dataFileName) where T : class
    {
        var path = PathOf(dataFileName);
        if (!Directory.Exists(Path.GetDirectoryName(path)))
        {
            Log.Line("Directory does not exist");
            return null;
        }
        var read = SafeFile.TryReadAllBytes(path, MaxBytes);
        switch (read.outcome)
        {
            case FileRead.Outcome.Missing:
                Log.Line("File does not exist");
                return null;
            case FileRead.Outcome.Unreadable:
                Log.Line("Failed To Load Data from: " + Shown(path));
                Log.Line("Error: " + read.problem);
                return null;
            case FileRead.Outcome.Rejected:
                SafeFile.SetAside(path, read.problem);
                return null;
        }
        var record = Json.Deserialize<T>(Encoding.ASCII.GetString(read.bytes));
        if (record == null) SafeFile.SetAside(path, "it is not a saved record");
        return record;
    }

    /// <summary>Deletes the file; true when it was deleted.</summary>
    public static bool deleteData(string dataFileName)
    {
        var path = PathOf(dataFileName);
        if (!Directory.Exists(Path.GetDirectoryName(path)))
        {
            Log.Line("Directory does not exist");
            return false;
        }
        if (!File.Exists(path))
        {
            Log.Line("File does not exist");
            return false;
        }
        try
        {
            File.Delete(path);
            Log.Line("Data deleted from: " + Shown(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line("Failed To Delete Data: " + e.Message);
            return false;
        }
    }

    static string Shown(string path) => path.Replace("/", "\\");
}
