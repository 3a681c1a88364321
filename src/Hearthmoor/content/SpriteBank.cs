using Engine;

namespace Hearthmoor;

/// <summary>
/// Loads every sprite grid under content/sprites (the shared palette first) into the resources, and hands out
/// animation frames: the sprites "name_0", "name_1", … of one animation, in order.
/// </summary>
public static class SpriteBank
{
    sealed class FrameLists : Dictionary<string, Sprite[]> { public FrameLists() : base(StringComparer.Ordinal) { } }

    static Dictionary<string, Sprite[]> frames => Runtime.Current.State<FrameLists>();

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "sprites");

    public static void LoadAll()
    {
        Resources.RegisterSprites(Read(Folder).Values);
        frames.Clear();
    }

    /// <summary>
    /// Every sprite the folder's files hold. A damaged file is logged and its sprites are left out (a damaged
    /// palette keeps the colours before the damage), and the game goes on without them.
    /// </summary>
    public static IReadOnlyDictionary<string, Sprite> Read(string folder)
    {
        var reader = new PixelGrid();
        var palette = Path.Combine(folder, "palette.txt");
        if (File.Exists(palette)) ReadOne(() => reader.ReadSharedPalette(palette));
        if (Directory.Exists(folder))
            foreach (var file in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
                if (file != palette) ReadOne(() => reader.ReadFile(file));
        return reader.Sprites;
    }

    static void ReadOne(Action read)
    {
        try { read(); }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException) { Log.Line($"sprites: {e.Message}"); }
    }

    public static Sprite? Get(string name) => Resources.LoadSprite(name);

    /// <summary>The frames "prefix_0" … "prefix_n" in order; a lone sprite named prefix is one frame; none is empty.</summary>
    public static Sprite[] Frames(string prefix)
    {
        if (frames.TryGetValue(prefix, out var cached)) return cached;
        var list = new List<Sprite>();
        for (int i = 0; Resources.LoadSprite($"{prefix}_{i}") is { } s; i++) list.Add(s);
        if (list.Count == 0 && Resources.LoadSprite(prefix) is { } single) list.Add(single);
        return frames[prefix] = list.ToArray();
    }
}
