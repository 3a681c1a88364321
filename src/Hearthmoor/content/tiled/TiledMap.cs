using System.Text;
using System.Text.Json;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A map drawn in the Tiled editor and saved as JSON (.tmj), read into what the rooms and the town need: each tile
/// layer as the kind of every cell (the type its tileset gives the tile), the objects of the object layers as
/// marks in cells, and the map's own properties. Cells count as the game does: (0, 0) is the bottom-left one. A
/// map that cannot be used at all is logged with one plain line and gives null; smaller faults (a layer of the
/// wrong length, a tile no tileset knows, a mark off the map) are logged and cost only the part they touch.
/// </summary>
public sealed class TiledMap
{
    /// <summary>No room or town is anywhere near this; a bigger map is not one of ours.</summary>
    public const int MaxSide = 512;

    const uint FlipFlags = 0xF0000000u;

    static readonly JsonSerializerOptions options = new() { PropertyNameCaseInsensitive = true };

    public readonly int width, height;
    /// <summary>The tile layers in the file's order, the bottom one first.</summary>
    public readonly List<TiledLayer> layers = new();
    public readonly List<TiledMark> marks = new();
    readonly Dictionary<string, JsonElement> properties = new(StringComparer.Ordinal);
    readonly string what;

    TiledMap(string what, int width, int height)
    {
        this.what = what;
        this.width = width;
        this.height = height;
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    /// <param name="what">how the log names the map, e.g. "room spD" or "town"</param>
    /// <param name="fallback">what the log says stands in when the map cannot be used</param>
    public static TiledMap? Load(string path, string what, string fallback)
    {
        var read = SafeFile.TryReadAllBytes(path);
        if (read.outcome != FileRead.Outcome.Read)
        {
            Log.Line($"{what}: cannot read {path} ({read.problem}); {fallback}");
            return null;
        }
        return Parse(Encoding.UTF8.GetString(read.bytes!), Path.GetDirectoryName(Path.GetFullPath(path))!, what, fallback);
    }

    /// <param name="folder">where tileset files named by the map are looked for</param>
    public static TiledMap? Parse(string text, string folder, string what, string fallback)
    {
        var json = Read<TiledMapJson>(text, out var error);
        string? problem = json == null ? $"it is not a Tiled JSON map: {error}" : Unfit(json);
        if (problem != null)
        {
            Log.Line($"{what}: {problem}; {fallback}");
            return null;
        }
        var map = new TiledMap(what, json!.Width, json.Height);
        foreach (var p in json.Properties ?? new())
            if (p.Name != null) map.properties[p.Name] = p.Value;
        var tiles = new TiledTiles(what, folder, json.Tilesets);
        map.ReadLayers(json.Layers ?? new(), tiles, json.TileWidth, json.TileHeight);
        return map;
    }

    static T? Read<T>(string text, out string? error) where T : class
    {
        error = null;
        try { return JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), options) ?? throw new JsonException("it is empty"); }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Reads a tileset file's tiles; null, with why in <paramref name="error"/>, when it is not one.</summary>
    public static TiledTilesetJson? ReadTileset(string text, out string? error) => Read<TiledTilesetJson>(text, out error);

    static string? Unfit(TiledMapJson json)
    {
        if (json.Orientation is not (null or "orthogonal")) return $"its orientation {json.Orientation} is not orthogonal";
        if (json.Infinite) return "it is an infinite map; save it with a fixed size";
        if (json.Width is <= 0 or > MaxSide || json.Height is <= 0 or > MaxSide) return $"its size {json.Width}x{json.Height} is not between 1 and {MaxSide} cells a side";
        if (json.TileWidth <= 0 || json.TileHeight <= 0) return $"its tile size {json.TileWidth}x{json.TileHeight} is not a size";
        return null;
    }

    void ReadLayers(List<TiledLayerJson> list, TiledTiles tiles, int tileWidth, int tileHeight)
    {
        foreach (var layer in list)
            switch (layer.Type)
            {
                case "tilelayer": ReadTiles(layer, tiles); break;
                case "objectgroup": ReadMarks(layer, tiles, tileWidth, tileHeight); break;
                case "group": ReadLayers(layer.Layers ?? new(), tiles, tileWidth, tileHeight); break;
                default: Log.Line($"{what}: layer '{layer.Name}' is of type '{layer.Type}', which rooms do not use; ignored"); break;
            }
    }

    void ReadTiles(TiledLayerJson layer, TiledTiles tiles)
    {
        var kinds = new string?[width * height];
        layers.Add(new TiledLayer(layer.Name ?? "", kinds));
        if (layer.Data is not { packed: false } data)
        {
            Log.Line(layer.Data == null
                ? $"{what}: layer '{layer.Name}' has no list of tiles; it stays empty"
                : $"{what}: layer '{layer.Name}' keeps its tiles packed; save the map with the tile layer format CSV. The layer stays empty");
            return;
        }
        if (data.tiles.Length != kinds.Length) Log.Line($"{what}: layer '{layer.Name}' has {data.tiles.Length} cells, not {kinds.Length}; the rest stays empty");
        foreach (int i in data.notNumbers)
            if (i < kinds.Length) Log.Line($"{what}: layer '{layer.Name}' cell ({i % width}, {height - 1 - i / width}) holds no tile number; it stays empty");
        for (int i = 0; i < Math.Min(data.tiles.Length, kinds.Length); i++)
        {
            // the file's rows run from the top; ours from the bottom
            int x = i % width, y = height - 1 - i / width;
            kinds[y * width + x] = tiles.Kind(data.tiles[i] & ~FlipFlags);
        }
    }

    /// <summary>Each object marks the cell its middle lies in; its type names the mark, or else its tile's kind.</summary>
    void ReadMarks(TiledLayerJson layer, TiledTiles tiles, int tileWidth, int tileHeight)
    {
        foreach (var o in layer.Objects ?? new())
        {
            uint gid = o.Gid & ~FlipFlags;
            string? kind = !string.IsNullOrEmpty(o.Type) ? o.Type : !string.IsNullOrEmpty(o.Class) ? o.Class : tiles.Kind(gid);
            // a tile object stands on its bottom edge, a rectangle hangs from its top one
            double middleX = o.X + o.Width / 2, middleY = gid != 0 ? o.Y - o.Height / 2 : o.Y + o.Height / 2;
            double column = middleX / tileWidth, row = middleY / tileHeight;
            if (kind == null) Log.Line($"{what}: the object '{o.Name}' at ({o.X}, {o.Y}) has no type; ignored");
            else if (!(column >= 0 && row >= 0 && column < width && row < height))
                Log.Line($"{what}: the {kind} mark at ({o.X}, {o.Y}) lies off the map; ignored");
            else marks.Add(new TiledMark(kind, (int)column, height - 1 - (int)row, o.Name ?? ""));
        }
    }

    /// <summary>The kind of the topmost tile of the cell that <paramref name="counts"/> takes (any, when null); null when none.</summary>
    public string? Top(int x, int y, Func<string, bool>? counts = null)
    {
        if (!Inside(x, y)) return null;
        for (int i = layers.Count - 1; i >= 0; i--)
            if (layers[i].kinds[y * width + x] is { } kind && (counts == null || counts(kind))) return kind;
        return null;
    }

    /// <summary>The kinds of the cell's tiles, the bottom layer's first; none off the map.</summary>
    public IEnumerable<string> KindsAt(int x, int y)
    {
        if (!Inside(x, y)) yield break;
        foreach (var layer in layers)
            if (layer.kinds[y * width + x] is { } kind) yield return kind;
    }

    /// <summary>A whole-number property of 0 or more of the map; null when the map has none, logged when it is something else.</summary>
    public int? WholeNumber(string name)
    {
        if (!properties.TryGetValue(name, out var value)) return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && n >= 0) return n;
        Log.Line($"{what}: the property {name} is '{value}', not a whole number of 0 or more; the usual value stays");
        return null;
    }
}
