using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The older versions a save slot keeps: read for the save/load screen's list, and put back into the slot. A
/// version that does not read back as a record is damaged: listed so, left where it is, never put back.
/// </summary>
public static class SlotBackups
{
    public static SlotBackup[] Read(string slotName)
    {
        var list = new SlotBackup[DataSaver.KeptVersions];
        for (int v = 1; v <= list.Length; v++) list[v - 1] = ReadOne(slotName, v);
        return list;
    }

    public static SlotBackup ReadOne(string slotName, int version)
    {
        var path = DataSaver.PathOf(slotName, version);
        var read = SafeFile.TryReadAllBytes(path, DataSaver.MaxBytes);
        if (read.outcome == FileRead.Outcome.Missing) return new SlotBackup(version, null, null, null);
        var written = File.GetLastWriteTimeUtc(path);
        var record = read.bytes == null ? null : Json.Deserialize<PlayerSavedData>(Encoding.ASCII.GetString(read.bytes));
        if (record == null) Log.Line($"the older save {path} is damaged ({read.problem ?? "it is not a saved record"}); it cannot be restored");
        return new SlotBackup(version, written, record, read.bytes);
    }

    /// <summary>
    /// Puts the version back into the slot with the time it was saved. The slot's record becomes the newest older
    /// version and the ones between move one place along, so every version stays and a restore can be undone.
    /// Null when the version is missing or damaged or the slot could not be written.
    /// </summary>
    public static SlotBackup? Restore(string slotName, int version)
    {
        var backup = ReadOne(slotName, version);
        if (!backup.Restorable) return null;
        return DataSaver.WriteKeeping(backup.bytes!, slotName, version, backup.written) ? backup : null;
    }
}
