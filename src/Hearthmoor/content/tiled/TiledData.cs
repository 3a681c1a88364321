using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hearthmoor;

/// <summary>
/// The cells of a tile layer as the file has them: the tile numbers, the top row first (0 where a cell holds
/// something else, its place in <see cref="notNumbers"/>), or only the word that the editor packed them into text.
/// </summary>
[JsonConverter(typeof(TiledDataReader))]
public sealed record TiledData(uint[] tiles, List<int> notNumbers, bool packed);

/// <summary>Reads a layer's data straight off the text: a room's five layers are five thousand numbers.</summary>
public sealed class TiledDataReader : JsonConverter<TiledData>
{
    public override TiledData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String) return new TiledData([], new List<int>(), packed: true);
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a layer's data is neither a list of tiles nor packed text");
        var tiles = new List<uint>(1024);
        var notNumbers = new List<int>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetUInt32(out uint gid))
            {
                tiles.Add(gid);
                continue;
            }
            notNumbers.Add(tiles.Count);
            tiles.Add(0);
            reader.Skip();
        }
        return new TiledData(tiles.ToArray(), notNumbers, packed: false);
    }

    public override void Write(Utf8JsonWriter writer, TiledData value, JsonSerializerOptions options) =>
        throw new NotSupportedException("the game writes no maps");
}
