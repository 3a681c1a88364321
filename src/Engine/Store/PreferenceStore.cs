using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Integer, float and text values under case-sensitive keys, kept in one JSON file in the data folder. Reads and
/// writes work in memory; <see cref="Save"/> writes the whole file atomically. A file whose contents cannot be used
/// is set aside with a log line and the store starts empty; a file that is there but cannot be opened (no permission,
/// locked by another program) is left as it is and never written over by this store.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    enum Kind { Int, Float, Text }
    readonly record struct Entry(Kind kind, int i, float f, string? s);

    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    public readonly string path;
    readonly Action<string>? notify;
    bool dirty;
    /// <summary>Why the file could not be opened at start; while set, the store refuses to write over it.</summary>
    string? keptUnread;
    bool refusalReported;

    /// <summary>Stands between the bytes and the file on every save; tests give one that fails as a full disk does.</summary>
    public Func<Stream, Stream>? writeThrough;

    /// <param name="notify">Gets a short text for the player when the profile cannot be read or written.</param>
    public PreferenceStore(string folder, Action<string>? notify = null)
    {
        path = Path.Combine(folder, FileName);
        this.notify = notify;
        Load();
    }

    /// <summary>Why the last save did not write the file; null after a save that did.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>
    /// A live view of the dictionary, so adding a new key while enumerating it throws.
    /// </summary>
    public IEnumerable<string> Keys => values.Keys;
    public bool IsDirty => dirty;

    /// <summary>
    /// The stored kind must match exactly, with no conversion: after SetFloat("a", 2f), GetInt("a",
    /// 7) returns 7. GetFloat and GetString follow the same rule.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        key != null && values.TryGetValue(key, out var e) && e.kind == Kind.Int ? e.i : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        key != null && values.TryGetValue(key, out var e) && e.kind == Kind.Float ? e.f : fallback;

    public string GetString(string key, string fallback = "") =>
        key != null && values.TryGetValue(key, out var e) && e.kind == Kind.Text && e.s != null ? e.s : fallback;

    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new Entry(Kind.Text, 0, 0, value ?? ""));

    public bool HasKey(string key) => key != null && values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (key != null && values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    /// <summary>The type ("int", "float", "string") and value of a key, for tools.</summary>
    public (string type, object? value)? Describe(string key)
    {
        if (!values.TryGetValue(key, out var e)) return null;
        return e.kind switch
        {
            Kind.Int => ("int", e.i),
            Kind.Float => ("float", e.f),
            _ => ("string", e.s),
        };
    }

    void Put(string key, Entry e)
    {
        if (key == null) return;
        // Replaces the whole entry, so setting a key with another type also changes its kind.
        values[key] = e;
        dirty = true;
    }

    /// <summary>Writes the whole store to its file; false, with a log line and a notice, when it could not.</summary>
    public bool Save()
    {
        if (keptUnread != null)
        {
            // nothing changed means nothing is lost by leaving the file alone
            if (!dirty) return true;
            SaveProblem = $"{path} could not be read at start ({keptUnread}); it is kept as it was and this run's progress is not written";
            if (!refusalReported) Report($"preferences: not saved: {SaveProblem}", "Progress not saved: the profile file could not be read");
            refusalReported = true;
            return false;
        }
        try
        {
            SafeFile.WriteAllBytes(path, Encode(), writeThrough);
            dirty = false;
            SaveProblem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = $"could not write {path} ({e.Message})";
            Report($"preferences: {SaveProblem}", "Progress could not be saved");
            return false;
        }
    }

    void Report(string logLine, string notice)
    {
        Log.Line(logLine);
        notify?.Invoke(notice);
    }

    byte[] Encode()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, e) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (e.kind)
                {
                    case Kind.Int: w.WriteString("type", "int"); w.WriteNumber("value", e.i); break;
                    case Kind.Float: w.WriteString("type", "float"); w.WriteString("value", e.f.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("type", "string"); w.WriteString("value", e.s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void Load()
    {
        var read = SafeFile.TryReadAllBytes(path);
        switch (read.outcome)
        {
            case FileRead.Outcome.Missing: return;
            case FileRead.Outcome.Unreadable:
                KeepUnread(read.problem!);
                return;
            case FileRead.Outcome.Rejected:
                SetAside(read.problem!);
                return;
        }
        try
        {
            using var doc = JsonDocument.Parse(read.bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = ReadEntry(p);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            values.Clear();
            SetAside(e.Message);
        }
    }

    void KeepUnread(string why)
    {
        keptUnread = why;
        Report($"preferences: could not read {path} ({why}); it is kept as it is and will not be written over; this run starts with defaults",
               "Your profile could not be read; it is kept untouched and this run is not saved");
    }

    void SetAside(string why)
    {
        // a file that cannot be moved out of the way must not be overwritten either
        if (!SafeFile.SetAside(path, why)) keptUnread = why;
    }

    static Entry ReadEntry(JsonProperty p)
    {
        if (p.Value.ValueKind != JsonValueKind.Object ||
            !p.Value.TryGetProperty("type", out var type) || !p.Value.TryGetProperty("value", out var v))
            throw new FormatException($"key {p.Name} is not {{\"type\": …, \"value\": …}}");
        string? typeName = type.ValueKind == JsonValueKind.String ? type.GetString() : null;
        switch (typeName)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                return new Entry(Kind.Int, i, 0, null);
            case "float" when v.ValueKind == JsonValueKind.String &&
                              float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                return new Entry(Kind.Float, 0, f, null);
            case "string" when v.ValueKind == JsonValueKind.String:
                return new Entry(Kind.Text, 0, 0, v.GetString());
            case "int" or "float" or "string":
                throw new FormatException($"key {p.Name}: {v.GetRawText()} is not a {typeName} value");
            default:
                throw new FormatException($"key {p.Name} has unknown type '{typeName}'");
        }
    }
}
