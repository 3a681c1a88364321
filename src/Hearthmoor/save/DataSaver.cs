using System.Globalization;
using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Keeps records as pretty-printed JSON text files named after them, in the folder "data" of the data folder.
/// Every write replaces the whole file at once, so a crash leaves the old record or the new one; a file that does
/// not read back as a record is kept aside with a ".bad" ending and counts as no record. A save keeps the three
/// records it replaced beside it, newest first: "playerSlot1.1.txt" to "playerSlot1.3.txt".
/// </summary>
public static class DataSaver
{
    public const string Folder = "data";
    /// <summary>A slot file is a few kilobytes; anything far bigger is not one.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <summary>How many of the records a save replaces are kept.</summary>
    public const int KeptVersions = 3;

    public static string PathOf(string dataFileName) =>
        Path.Combine(Application.persistentDataPath, Folder, dataFileName + ".txt");

    /// <summary>The file of the record's <paramref name="version"/>-th older version, 1 being the one it last replaced.</summary>
    public static string PathOf(string dataFileName, int version) =>
        PathOf(dataFileName + "." + version.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes the record, the one it replaces becoming the newest older version; false when it could not be written (the old files are untouched).</summary>
    public static bool saveData<T>(T record, string dataFileName) =>
        WriteKeeping(Encoding.ASCII.GetBytes(Json.Serialize(record)), dataFileName, KeptVersions, null);

    /// <summary>
    /// Writes a record's bytes whole; the one it replaces and the first <paramref name="keep"/> - 1 older versions
    /// each move one place along, so the version at place <paramref name="keep"/> is the one that goes.
    /// </summary>
    public static bool WriteKeeping(byte[] bytes, string dataFileName, int keep, DateTime? written)
    {
        var path = PathOf(dataFileName);
        var older = Enumerable.Range(1, keep).Select(v => PathOf(dataFileName, v)).ToArray();
        try
        {
            SafeFile.WriteAllBytesKeeping(path, bytes, older, written);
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
