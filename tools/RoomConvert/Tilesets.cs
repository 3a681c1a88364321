using System.Text;
using System.Text.Json;
using Engine;
using Hearthmoor;

namespace RoomConvert;

/// <summary>
/// The two tilesets the maps are drawn with, "dungeon" for the rooms and "town" for the hub: one tile for every
/// kind the game reads, each tile's type naming its kind, pictured from the game's own sprites. A kind keeps the
/// tile id it had in the tileset file already there, new kinds come after, so maps drawn before keep their meaning.
/// </summary>
public static class Tilesets
{
    public const string Dungeon = "dungeon", Town = "town";

    public static IEnumerable<string> DungeonKinds => RoomGlyph.All.Select(g => g.kind).Concat(RoomMarks.Kinds);
    public static IEnumerable<string> TownKinds => TownLayout.GroundKinds.Concat(TownProps.Kinds.Keys);

    /// <summary>The tileset with the ids of its file in the folder, when there is one, and the new kinds after them.</summary>
    public static Tileset Arrange(string folder, string name, IEnumerable<string> kinds)
    {
        var ids = new List<string>();
        var path = Path.Combine(folder, name + ".tsj");
        if (File.Exists(path))
        {
            var old = TiledMap.ReadTileset(string.Join("\n", SafeFile.ReadAllLines(path)), out var error)
                      ?? throw new InvalidDataException($"{path} is not a tileset ({error}); move it away to draw a new one");
            foreach (var tile in old.Tiles!.OrderBy(t => t.Id))
            {
                while (ids.Count < tile.Id) ids.Add("");
                ids.Add(tile.Type ?? tile.Class ?? "");
            }
        }
        foreach (var kind in kinds)
            if (!ids.Contains(kind)) ids.Add(kind);
        return new Tileset(name, ids);
    }

    /// <summary>Writes the tileset's picture (NAME.png) and its file (NAME.tsj) into the folder.</summary>
    public static void Write(string folder, Tileset set, TilePictures pictures)
    {
        var image = new PixelImage(set.name, Tileset.Columns * Tileset.TileSize, set.Rows * Tileset.TileSize);
        for (int id = 0; id < set.kinds.Count; id++)
            if (set.kinds[id].Length > 0)
                pictures.Draw(image, set.name, set.kinds[id], id % Tileset.Columns * Tileset.TileSize, id / Tileset.Columns * Tileset.TileSize);
        SafeFile.WriteAllBytes(Path.Combine(folder, set.ImageName), PngEncoder.Encode(image));
        SafeFile.WriteAllText(Path.Combine(folder, set.FileName), Json(set, image));
    }

    static string Json(Tileset set, PixelImage image)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("type", "tileset");
            json.WriteString("version", "1.10");
            json.WriteString("tiledversion", "1.10.2");
            json.WriteString("name", set.name);
            json.WriteNumber("tilewidth", Tileset.TileSize);
            json.WriteNumber("tileheight", Tileset.TileSize);
            json.WriteNumber("tilecount", set.kinds.Count);
            json.WriteNumber("columns", Tileset.Columns);
            json.WriteNumber("margin", 0);
            json.WriteNumber("spacing", 0);
            json.WriteString("image", set.ImageName);
            json.WriteNumber("imagewidth", image.Width);
            json.WriteNumber("imageheight", image.Height);
            json.WriteStartArray("tiles");
            for (int id = 0; id < set.kinds.Count; id++)
            {
                if (set.kinds[id].Length == 0) continue;
                json.WriteStartObject();
                json.WriteNumber("id", id);
                json.WriteString("type", set.kinds[id]);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.ToArray()) + "\n";
    }
}
