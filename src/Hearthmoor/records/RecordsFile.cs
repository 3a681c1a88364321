using Engine;

namespace Hearthmoor;

/// <summary>"records.json" in the data folder, beside the profile: the bests, written whole at each death.</summary>
public static class RecordsFile
{
    public const string FileName = "records.json";
    /// <summary>The file is a few lines; anything far bigger is not it.</summary>
    const int MaxBytes = 64 * 1024;

    public static string PathOf => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>The bests on disk; none yet when the file is missing or was not a records file.</summary>
    public static BestRecords Read() => Read(out _);

    static BestRecords Read(out bool writable) =>
        JsonFile.Read<BestRecords>(PathOf, MaxBytes, out writable)?.Sane() ?? new BestRecords();

    /// <summary>Counts the run into the bests on disk; which bests it beat.</summary>
    public static (bool floor, bool kills, bool time) Add(RunRecord run)
    {
        var best = Read(out bool writable);
        var beaten = best.Add(run);
        // a file there that could not be opened holds bests of its own: they are not written over
        if (writable) JsonFile.Write(PathOf, best);
        return beaten;
    }
}
