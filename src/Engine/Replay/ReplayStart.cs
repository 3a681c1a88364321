namespace Engine;

/// <summary>
/// What a replayed run starts from: the game, the seed, the first scene, the profile and the bindings. The
/// buttons' bit count ties the file to the key and gamepad layout that recorded it.
/// </summary>
public sealed class ReplayStart
{
    public string game = "";
    public int seed;
    public string scene = "";
    public int buttonBits;
    /// <summary>Each key of the profile with its type ("int", "float", "string") and value.</summary>
    public List<(string key, string type, object? value)> profile = new();
    public ActionMap bindings = new();

    /// <summary>The profile as the store holds it now.</summary>
    public static List<(string key, string type, object? value)> ProfileOf(PreferenceStore prefs)
    {
        var list = new List<(string, string, object?)>();
        foreach (var key in prefs.Keys.OrderBy(k => k, StringComparer.Ordinal))
            if (prefs.Describe(key) is { } d) list.Add((key, d.type, d.value));
        return list;
    }

    /// <summary>Puts the recorded profile in place of whatever the store holds.</summary>
    public void RestoreProfile(PreferenceStore prefs)
    {
        prefs.DeleteAll();
        foreach (var (key, _, value) in profile)
        {
            switch (value)
            {
                case int i: prefs.SetInt(key, i); break;
                case float f: prefs.SetFloat(key, f); break;
                default: prefs.SetString(key, value as string ?? ""); break;
            }
        }
    }

    internal void Write(BinaryWriter w)
    {
        w.Write(game);
        w.Write(seed);
        w.Write(scene);
        w.Write7BitEncodedInt(buttonBits);
        w.Write7BitEncodedInt(profile.Count);
        foreach (var (key, _, value) in profile)
        {
            w.Write(key);
            switch (value)
            {
                case int i: w.Write((byte)0); w.Write(i); break;
                case float f: w.Write((byte)1); w.Write(f); break;
                default: w.Write((byte)2); w.Write(value as string ?? ""); break;
            }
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
        int keys = ReplayFormat.Count(r, 1 << 20);
        for (int i = 0; i < keys; i++)
        {
            string key = r.ReadString();
            s.profile.Add(r.ReadByte() switch
            {
                0 => (key, "int", r.ReadInt32()),
                1 => (key, "float", ReplayFormat.Finite(r.ReadSingle())),
                2 => (key, "string", r.ReadString()),
                var k => throw new InvalidDataException($"a profile value of kind {k}"),
            });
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
