using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Writes one item record, filled by whoever subscribes, to the item file "saveload.json" of the data folder, and
/// reads it back as a <see cref="SaveItems"/>. A file that is not an item record is kept aside and read as none.
/// </summary>
public class ItemSaveLoad : Behaviour
{
    const int MaxBytes = 64 * 1024;

    // not public: a run's data folder is no part of its state
    [NonSerialized] string jsonSavePath = "";
    /// <summary>The item last read; null while the file has held none.</summary>
    public SaveItems? saveitems;

    /// <summary>Called with the record being saved, so the handlers can fill it.</summary>
    public static event Action<ItemFileRecord> SaveDataEvent
    {
        add => GameState.Current.ItemSaveEvent += value;
        remove => GameState.Current.ItemSaveEvent -= value;
    }

    protected override void Awake()
    {
        jsonSavePath = Application.persistentDataPath + "/saveload.json";
        // the last item saved is there from the start
        LoadData();
    }

    public void SaveItems()
    {
        var record = new ItemFileRecord();
        GameState.Current.ItemSaveEvent?.Invoke(record);
        try
        {
            SafeFile.WriteAllText(jsonSavePath, Json.Serialize(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"items: could not write {jsonSavePath} ({e.Message})");
        }
    }

    /// <summary>Reads the item file into <see cref="saveitems"/>; a missing or damaged file leaves it as it was.</summary>
    public void LoadData()
    {
        var read = SafeFile.TryReadAllBytes(jsonSavePath, MaxBytes);
        if (read.outcome is FileRead.Outcome.Missing or FileRead.Outcome.Unreadable) return;
        var record = read.outcome == FileRead.Outcome.Read ? Json.Deserialize<SaveItems>(Encoding.UTF8.GetString(read.bytes!)) : null;
        if (record == null)
        {
            SafeFile.SetAside(jsonSavePath, read.problem ?? "it is not an item record");
            return;
        }
        saveitems = record;
    }
}
