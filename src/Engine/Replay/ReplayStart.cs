namespace Engine;

/// <summary>
/// What a replayed run starts from: the game, the seed, the first scene, the files of the data folder (the profile,
/// the save slots, the settings) and the bindings. The buttons' bit count ties the file to the key and gamepad
/// layout that recorded it.
/// </summary>
public sealed class ReplayStart
{
    /// <summary>A data folder holds small files; one bigger than this is left out of the replay (and said so).</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    public string game = "";
    public int seed;
    public string scene = "";
    public int buttonBits;
    /// <summary>Each file of the data folder at the start, by its path in the folder with '/' between names.</summary>
    public List<(string path, byte[] bytes)> files = new();
    public ActionMap bindings = new();

    /// <summary>The files of the data folder as they are now, but its replays.</summary>
    public static List<(string path, byte[] bytes)> FilesOf(string folder)
    {
        var list = new List<(string, byte[])>();
        if (!Directory.Exists(folder)) return list;
        var replays = Path.Combine(folder, ReplayRecorder.Folder) + Path.DirectorySeparatorChar;
        var every = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        foreach (var file in Directory.EnumerateFiles(folder, "*", every).Order(StringComparer.Ordinal))
        {
            if (file.StartsWith(replays, StringComparison.Ordinal)) continue;
            var path = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            var entry = new FileInfo(file);
            if (!entry.Exists) continue;
            if (entry.Length > MaxFileBytes)
            {
                Log.Line($"replays: {file} is too big to go into this run's replay");
                continue;
            }
            // an empty file is one the game finds there too; one it cannot open it goes without, as the run does
            if (entry.LinkTarget == null && entry.Length == 0) list.Add((path, Array.Empty<byte>()));
            else if (SafeFile.TryReadAllBytes(file, MaxFileBytes).bytes is { } bytes) list.Add((path, bytes));
        }
        return list;
    }

    /// <summary>Writes the recorded files into the folder a replay plays in; a path that would leave it is refused.</summary>
    public void RestoreInto(string folder)
    {
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        foreach (var (path, bytes) in files)
        {
            var full = Path.GetFullPath(Path.Combine(root, path));
            if (path.Length == 0 || Path.IsPathRooted(path) || path.Split('/').Contains("..") || !full.StartsWith(root, StringComparison.Ordinal))
                throw new InvalidDataException($"a file outside the data folder ({path})");
            SafeFile.WriteAllBytes(full, bytes);
        }
    }

    internal void Write(BinaryWriter w)
    {
        w.Write(game);
        w.Write(seed);
        w.Write(scene);
        w.Write7BitEncodedInt(buttonBits);
        w.Write7BitEncodedInt(files.Count);
        foreach (var (path, bytes) in files)
        {
            w.Write(path);
            w.Write7BitEncodedInt(bytes.Length);
            w.Write(bytes);
        }
        w.Write7BitEncodedInt(bindings.Actions.Count);
        foreach (var a in bindings.Actions)
        {
            w.Write(a.Name);
            w.Write(a.Context ?? "");
            Names(w, a.Keys.Select(k => k.ToString()).ToList());
            Names(w, a.Buttons.Select(b => b.ToString()).ToList());
        }
    }

    static void Names(BinaryWriter w, List<string> names)
    {
        w.Write7BitEncodedInt(names.Count);
        foreach (var n in names) w.Write(n);
    }

    internal static ReplayStart Read(BinaryReader r)
    {
        var s = new ReplayStart { game = r.ReadString(), seed = r.ReadInt32(), scene = r.ReadString(), buttonBits = ReplayFormat.Count(r, 1 << 16) };
        int files = ReplayFormat.Count(r, 1 << 16);
        for (int i = 0; i < files; i++)
        {
            string path = r.ReadString();
            int length = ReplayFormat.Count(r, MaxFileBytes);
            var bytes = r.ReadBytes(length);
            if (bytes.Length < length) throw new EndOfStreamException();
            s.files.Add((path, bytes));
        }
        int actions = ReplayFormat.Count(r, 1 << 12);
        for (int i = 0; i < actions; i++)
        {
            var a = new InputAction { Name = r.ReadString(), Context = r.ReadString() };
            // names this build does not know are dropped, as a kept map's are
            foreach (var n in ReadNames(r)) if (Enum.TryParse<Key>(n, out var k)) a.Keys.Add(k);
            foreach (var n in ReadNames(r)) if (Enum.TryParse<PadButton>(n, out var b)) a.Buttons.Add(b);
            s.bindings.Actions.Add(a);
        }
        return s;
    }

    static List<string> ReadNames(BinaryReader r)
    {
        var list = new List<string>();
        int n = ReplayFormat.Count(r, 256);
        for (int i = 0; i < n; i++) list.Add(r.ReadString());
        return list;
    }
}
