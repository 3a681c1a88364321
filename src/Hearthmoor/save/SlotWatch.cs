namespace Hearthmoor;

/// <summary>
/// One slot file as the save/load screen last read it: read again only when the file's write time has changed
/// (or it came or went), so an open screen does not parse three files every frame nor log a missing one
/// every frame.
/// </summary>
public sealed class SlotWatch
{
    readonly string name, path;
    bool seen;
    DateTime writeTime;
    PlayerSavedData? record;

    public SlotWatch(string name)
    {
        this.name = name;
        path = DataSaver.PathOf(name);
    }

    /// <summary>The slot's record, or null for an empty slot.</summary>
    public PlayerSavedData? Current()
    {
        // a missing file reads as one fixed early time
        var time = File.GetLastWriteTimeUtc(path);
        if (seen && time == writeTime) return record;
        record = DataSaver.loadData<PlayerSavedData>(name);
        // a damaged file was just moved aside: what counts is what is there now
        writeTime = File.GetLastWriteTimeUtc(path);
        seen = true;
        return record;
    }
}
