using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RoomConvert;

/// <summary>
/// Writes a plan as a Tiled JSON map (.tmj) that opens in the editor: a fixed-size orthogonal map of 16-pixel
/// cells with the tileset file beside it, the tile layers with one row of cells a line (so a change shows as a
/// change of rows), the marks as tile objects, and the hole damage and what the room is as the map's properties.
/// </summary>
public static class MapWriter
{
    public static string Write(MapPlan plan, Tileset tileset)
    {
        var s = new StringBuilder();
        int size = Tileset.TileSize, layerId = 1;
        s.Append("{\n \"type\":\"map\", \"version\":\"1.10\", \"tiledversion\":\"1.10.2\",\n");
        s.Append(Inv($" \"orientation\":\"orthogonal\", \"renderorder\":\"right-down\", \"infinite\":false,\n \"width\":{plan.width}, \"height\":{plan.height}, \"tilewidth\":{size}, \"tileheight\":{size},\n"));
        s.Append(Inv($" \"nextlayerid\":{MapPlan.TileLayers.Length + 2}, \"nextobjectid\":{plan.marks.Count + 1},\n"));
        s.Append(Inv($" \"properties\":[\n  {{\"name\":\"holeDamage\", \"type\":\"int\", \"value\":{plan.holeDamage}}}"));
        if (plan.about != null) s.Append(",\n  {\"name\":\"about\", \"type\":\"string\", \"value\":").Append(JsonSerializer.Serialize(plan.about)).Append('}');
        s.Append("\n ],\n");
        s.Append(" \"tilesets\":[ {\"firstgid\":1, \"source\":").Append(JsonSerializer.Serialize(tileset.FileName)).Append("} ],\n");
        s.Append(" \"layers\":[\n");
        foreach (var name in MapPlan.TileLayers)
        {
            s.Append(Inv($"  {{\"id\":{layerId++}, \"name\":\"{name}\", \"type\":\"tilelayer\", \"x\":0, \"y\":0, \"width\":{plan.width}, \"height\":{plan.height}, \"opacity\":1, \"visible\":true,\n   \"data\":[\n"));
            var cells = plan.layers[name];
            // the file's rows run from the top
            for (int y = plan.height - 1; y >= 0; y--)
            {
                s.Append("    ");
                for (int x = 0; x < plan.width; x++)
                {
                    var kind = cells[y * plan.width + x];
                    s.Append(kind == null ? 0 : tileset.Gid(kind));
                    if (x < plan.width - 1 || y > 0) s.Append(',');
                }
                s.Append('\n');
            }
            s.Append("   ]},\n");
        }
        s.Append(Inv($"  {{\"id\":{layerId}, \"name\":\"{MapPlan.MarkLayer}\", \"type\":\"objectgroup\", \"draworder\":\"topdown\", \"x\":0, \"y\":0, \"opacity\":1, \"visible\":true,\n   \"objects\":["));
        for (int i = 0; i < plan.marks.Count; i++)
        {
            var m = plan.marks[i];
            // a tile object stands on its bottom edge
            int x = m.x * size, y = (plan.height - m.y) * size;
            s.Append(i == 0 ? "\n" : ",\n");
            s.Append(Inv($"    {{\"id\":{i + 1}, \"name\":\"\", \"type\":\"{m.kind}\", \"gid\":{tileset.Gid(m.kind)}, \"x\":{x}, \"y\":{y}, \"width\":{size}, \"height\":{size}, \"rotation\":0, \"visible\":true}}"));
        }
        s.Append(plan.marks.Count > 0 ? "\n   ]}\n" : "]}\n");
        s.Append(" ]\n}\n");
        return s.ToString();
    }

    static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
