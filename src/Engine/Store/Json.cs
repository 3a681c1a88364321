using System.Text.Json;

namespace Engine;

/// <summary>JSON of plain records: public fields and properties by their member names.</summary>
public static class Json
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true, WriteIndented = true };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, options);

    /// <summary>Reads a record; null when the text is not valid JSON for it.</summary>
    public static T? Deserialize<T>(string text) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(text, options); }
        catch (JsonException) { return null; }
        catch (NotSupportedException) { return null; }
    }
}
