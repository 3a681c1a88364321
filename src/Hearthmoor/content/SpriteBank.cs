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
        var reader = new PixelGrid();
        var palette = Path.Combine(Folder, "palette.txt");
        if (File.Exists(palette)) reader.ReadSharedPalette(palette);
        if (Directory.Exists(Folder))
            foreach (var file in Directory.GetFiles(Folder, "*.txt").Order(StringComparer.Ordinal))
                if (file != palette) ReadOne(reader, file);
        Resources.RegisterSprites(reader.Sprites.Values);
        frames.Clear();
    }

    static void ReadOne(PixelGrid reader, string file)
    {
        try { reader.ReadFile(file); }
        catch (Exception e) when (e is FormatException or IOException) { Log.Line($"sprites: {e.Message}"); }
    }

    public static Sprite Get(string name) => Resources.LoadSprite(name);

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
