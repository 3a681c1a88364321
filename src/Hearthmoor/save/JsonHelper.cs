using System.Text.Json;

namespace Hearthmoor;

/// <summary>Arrays of records as JSON: one object whose member "Items" holds the array.</summary>
public static class JsonHelper
{
    sealed class Wrapper<T>
    {
        public T[]? Items;
    }

    static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true };

    public static string ToJson<T>(T[] records) => ToJson(records, false);

    public static string ToJson<T>(T[] records, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = records }, prettyPrint ? Pretty : Compact);

    /// <summary>The records, or null when the text is not that form.</summary>
    public static T[]? FromJson<T>(string json)
    {
        try { return JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)?.Items; }
        catch (JsonException) { return null; }
        catch (NotSupportedException) { return null; }
    }
}
