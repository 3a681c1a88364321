/*
 * Turns a running game's state into one JSON object: the active scene and clock, the preferences,
 * the floating texts, then the scene objects with their components. The path overload builds the
 * text in memory and hands the bytes to SafeFile, while the writer overload does the walking and
 * can be called alone. Component state is found by reflection, so a new public field or property
 * of a supported type appears without any change here. Values of preferences, positions and
 * members go through WriteValue, which picks their JSON form.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>Writes the whole state of a runtime as one JSON object, for scripts and tools.</summary>
public static class StateDump
{
    public static void Write(Runtime rt, string path)
    {
        using var ms = new MemoryStream();
        // The inner using ends before ToArray because disposing the writer flushes its buffered
        // text into the stream; without that the file would be cut short.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            Write(rt, w);
        SafeFile.WriteAllBytes(path, ms.ToArray());
    }

    /// <summary>
    /// Writes one complete object and does not flush, so the caller owns the writer and must flush
    /// or dispose it.
    /// </summary>
    public static void Write(Runtime rt, Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("scene", rt.scenes.ActiveScene.name);
        w.WriteNumber("buildIndex", rt.scenes.ActiveScene.buildIndex);
        w.WriteNumber("time", rt.time.time);
        w.WriteNumber("timeScale", rt.time.timeScale);

        w.WriteStartObject("prefs");
        // Ordinal order keeps two dumps comparable whatever order the keys were set in. Describe
        // is null only for an absent key, which these cannot be.
        foreach (var key in rt.prefs.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            var (type, value) = rt.prefs.Describe(key)!.Value;
            w.WriteStartObject(key);
            w.WriteString("type", type);
            w.WritePropertyName("value");
            WriteValue(w, value);
            w.WriteEndObject();
        }
        w.WriteEndObject();

        w.WriteStartArray("popups");
        foreach (var p in FloatingText.Active)
        {
            w.WriteStartObject();
            w.WriteString("text", p.text);
            w.WritePropertyName("position");
            WriteValue(w, p.position);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartArray("objects");
        foreach (var o in rt.AllObjects()) WriteObject(w, o);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static void WriteObject(Utf8JsonWriter w, SceneObject o)
    {
        w.WriteStartObject();
        w.WriteNumber("id", o.id);
        w.WriteString("name", o.name);
        w.WriteString("tag", o.tag);
        w.WriteNumber("layer", o.layer);
        w.WriteBoolean("active", o.activeInHierarchy);
        // The objects array is flat; the hierarchy is rebuilt by matching this number to another
        // object's id, with null marking a root.
        if (o.Parent == null) w.WriteNull("parent"); else w.WriteNumber("parent", o.Parent.id);
        w.WritePropertyName("position"); WriteValue(w, o.transform.position);
        w.WritePropertyName("localPosition"); WriteValue(w, o.transform.localPosition);
        w.WriteNumber("rotation", o.transform.rotation);
        w.WriteStartArray("components");
        foreach (var c in o.Components)
        {
            w.WriteStartObject();
            w.WriteString("type", c.GetType().Name);
            // A component that is not a Behaviour has no switch of its own and is reported as
            // enabled.
            w.WriteBoolean("enabled", c is not Behaviour b || b.enabled);
            w.WriteStartObject("fields");
            WriteFields(w, c);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static void WriteFields(Utf8JsonWriter w, Component c)
    {
        var t = c.GetType();
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            WriteMember(w, f.Name, f.FieldType, () => f.GetValue(c));
        // Indexers need arguments, so they are skipped, as are properties declared on the two base
        // classes. Reading a property runs its getter, so a dump executes component code.
        foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.GetIndexParameters().Length == 0 && p.CanRead && p.DeclaringType != typeof(Component) && p.DeclaringType != typeof(Behaviour))
                WriteMember(w, p.Name, p.PropertyType, () => p.GetValue(c));
    }

    /// <summary>
    /// The declared type is checked before read is called, so getters of unsupported types never
    /// run.
    /// </summary>
    static void WriteMember(Utf8JsonWriter w, string name, Type type, Func<object?> read)
    {
        bool simple = type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector2) || type == typeof(Vector3);
        bool collection = type.IsArray || (type.IsGenericType && typeof(IList).IsAssignableFrom(type));
        if (!simple && !collection) return;
        object? value;
        // The value is read before its name is written: a getter that throws just drops the
        // member, where a name already written would be left without a value.
        try { value = read(); }
        catch (Exception) { return; }
        // Collections are reduced to their length: a three-element array gives 3, and a null one
        // gives 0.
        if (collection)
        {
            w.WriteNumber(name, value is ICollection col ? col.Count : 0);
            return;
        }
        w.WritePropertyName(name);
        WriteValue(w, value);
    }

    static void WriteValue(Utf8JsonWriter w, object? v)
    {
        switch (v)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            // JSON has no number for NaN or the infinities and the writer rejects them, so they
            // become text such as "NaN".
            case float or double: w.WriteStringValue(((IFormattable)v).ToString(null, CultureInfo.InvariantCulture)); break;
            case int or long or short or byte or uint or ulong or ushort or sbyte or char:
                w.WriteNumberValue(Convert.ToDouble(v, CultureInfo.InvariantCulture)); break;
            // A Vector2 gets z 0, so readers find the same three keys for both vector types.
            case Vector2 v2: WriteVector(w, v2.X, v2.Y, 0); break;
            case Vector3 v3: WriteVector(w, v3.X, v3.Y, v3.Z); break;
            default: w.WriteStringValue(v is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : v.ToString()); break;
        }
    }

    static void WriteVector(Utf8JsonWriter w, float x, float y, float z)
    {
        w.WriteStartObject();
        w.WriteNumber("x", x);
        w.WriteNumber("y", y);
        w.WriteNumber("z", z);
        w.WriteEndObject();
    }
}
