/*
 * Holds typed preferences in a dictionary that the constructor fills from disk through Load.
 * Setters go through Put and deletions act on the dictionary directly; both change memory only and
 * mark the store dirty. Nothing reaches the file until Save is called, and what Save writes for
 * each kind must stay in step with what Load parses.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Integer, float and text values under case-sensitive keys, kept in one JSON file in the data folder. Reads and
/// writes work in memory; <see cref="Save"/> writes the whole file atomically. A file that cannot be read is set
/// aside with a log line and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    enum Kind { Int, Float, Text }
    /// <summary>
    /// Only the slot named by kind carries the value; the setters fill the others with 0 or null.
    /// </summary>
    readonly record struct Entry(Kind kind, int i, float f, string s);

    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    public readonly string path;
    /// <summary>
    /// True while memory may differ from the file; Load leaves it false, and only a successful Save
    /// clears it.
    /// </summary>
    bool dirty;

    public PreferenceStore(string folder)
    {
        path = Path.Combine(folder, FileName);
        Load();
    }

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
        key != null && values.TryGetValue(key, out var e) && e.kind == Kind.Text ? e.s : fallback;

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
    public (string type, object value)? Describe(string key)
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

    public void Save()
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
                    // Floats are stored as text because that can also carry NaN and infinity,
                    // which JSON numbers cannot. "R" round-trips the value, and the invariant
                    // culture keeps 0.5 as "0.5" where the system uses a decimal comma.
                    case Kind.Float: w.WriteString("type", "float"); w.WriteString("value", e.f.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("type", "string"); w.WriteString("value", e.s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        try
        {
            SafeFile.WriteAllBytes(path, ms.ToArray());
            // Runs only once the write has returned; after a failure the store stays dirty, so
            // IsDirty still tells callers that a Save is due.
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"preferences: could not write {path} ({e.Message})");
        }
    }

    void Load()
    {
        // A missing file is a normal first start: the store stays empty and nothing is logged.
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var type = p.Value.GetProperty("type").GetString();
                var v = p.Value.GetProperty("value");
                // Assigning by index lets the last of two equal names win, where Add would throw.
                // A value that does not fit its type, such as 2.5 for "int", throws and lands in
                // the catch below.
                values[p.Name] = type switch
                {
                    "int" => new Entry(Kind.Int, v.GetInt32(), 0, null),
                    "float" => new Entry(Kind.Float, 0, float.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), null),
                    "string" => new Entry(Kind.Text, 0, 0, v.GetString() ?? ""),
                    _ => throw new FormatException($"key {p.Name} has unknown type '{type}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or OverflowException or IOException)
        {
            // Entries read before the bad one are already in the dictionary; clearing them makes
            // loading all or nothing. The file is then renamed, so a later Save cannot overwrite
            // it.
            values.Clear();
            SafeFile.SetAside(path, e.Message);
        }
    }
}
