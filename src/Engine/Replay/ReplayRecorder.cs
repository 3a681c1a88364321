namespace Engine;

/// <summary>
/// Keeps what a run needs to be played again: its seed, the data folder and bindings it started with, and each frame's
/// input and frame time as read through the one input state the action map reads, with the script commands that
/// changed the game between frames. Frames are kept as their changes, a byte or two each.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    public const string Folder = "replays", KeptFolder = "kept", Extension = ".hmr";
    /// <summary>How many of the latest runs the replay folder keeps.</summary>
    public const int LatestRuns = 10;

    readonly ReplayStart start;
    readonly MemoryStream frames = new();
    readonly BinaryWriter writer;
    readonly List<string[]> pending = new();
    InputFrame? before, now;
    public int FrameCount { get; private set; }

    /// <summary>Starts with the run's seed and the files of its data folder, before the game has read or drawn anything.</summary>
    public ReplayRecorder(string game, int seed, string dataFolder)
    {
        start = new ReplayStart { game = game, seed = seed, files = ReplayStart.FilesOf(dataFolder) };
        writer = new BinaryWriter(frames);
    }

    /// <summary>The first scene and the bindings the first frame reads, once the game is set up.</summary>
    public void Begin(string scene, ActionMap bindings, InputState input)
    {
        start.scene = scene;
        start.bindings = bindings.Copy();
        start.buttonBits = input.ButtonBits;
        before = new InputFrame(input.ButtonBits);
        now = new InputFrame(input.ButtonBits);
    }

    /// <summary>A script command that changes the game; it is played again just before the next frame.</summary>
    public void Command(string[] words) => pending.Add(words.ToArray());

    /// <summary>Keeps the frame about to run: its input as the frame will read it, and its frame time.</summary>
    public void Capture(InputState input, float frameTime)
    {
        if (now == null || before == null) return;
        now.Read(input, frameTime);
        ReplayFormat.WriteFrame(writer, now, before, pending);
        pending.Clear();
        (before, now) = (now, before);
        FrameCount++;
    }

    /// <summary>The replay file of the run so far.</summary>
    public byte[] ToBytes()
    {
        using var file = new MemoryStream();
        using (var w = ReplayFormat.Packer(file))
        {
            start.Write(w);
            writer.Flush();
            w.Write(frames.GetBuffer(), 0, (int)frames.Length);
            w.Write7BitEncodedInt((int)InputFrame.Change.End);
            ReplayFormat.WriteCommands(w, pending);
        }
        return file.ToArray();
    }

    /// <summary>Writes the run into the data folder's replays, keeping the latest ten; the file's path.</summary>
    public string SaveLatest(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, Folder);
        var path = Write(folder);
        var runs = Directory.GetFiles(folder, "*" + Extension).OrderBy(Path.GetFileName, StringComparer.Ordinal).ToList();
        foreach (var old in runs.Take(runs.Count - LatestRuns))
        {
            try { File.Delete(old); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Line($"replays: could not remove {old} ({e.Message})"); }
        }
        return path;
    }

    /// <summary>Writes the run so far where the latest ten do not count it, to keep; the file's path.</summary>
    public string Keep(string dataFolder) => Write(Path.Combine(dataFolder, Folder, KeptFolder));

    public void Dispose() => writer.Dispose();

    string Write(string folder)
    {
        // names in time order to the tenth of a microsecond, so the oldest sort first and none is written over
        var at = DateTime.UtcNow;
        string path;
        while (File.Exists(path = Path.Combine(folder, $"{at:yyyyMMdd-HHmmss-fffffff}{Extension}"))) at = at.AddTicks(1);
        SafeFile.WriteAllBytes(path, ToBytes());
        return path;
    }
}
