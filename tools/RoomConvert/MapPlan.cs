using Hearthmoor;

namespace RoomConvert;

/// <summary>
/// What a converted map holds, layer by layer: floor under every cell (so a wall or pit rubbed out in the editor
/// leaves floor), walls, pits, water and decor above it, and the marks as objects. The game takes a cell's
/// topmost tile for its kind, so each cell reads back as the kind its text gave it.
/// </summary>
public sealed class MapPlan
{
    public static readonly string[] TileLayers = { "floor", "walls", "pits", "water", "decor" };
    public const string MarkLayer = "marks";

    public readonly string tileset;
    public readonly int width, height;
    public readonly int holeDamage;
    public readonly string? about;
    /// <summary>Per layer the kind of each cell or null, cell (x, y) at y * width + x, y from the bottom.</summary>
    public readonly Dictionary<string, string?[]> layers = new(StringComparer.Ordinal);
    public readonly List<TiledMark> marks = new();

    MapPlan(string tileset, int width, int height, int holeDamage, string? about)
    {
        (this.tileset, this.width, this.height, this.holeDamage, this.about) = (tileset, width, height, holeDamage, about);
        foreach (var name in TileLayers) layers[name] = new string?[width * height];
    }

    void Put(string layer, int x, int y, string kind) => layers[layer][y * width + x] = kind;

    /// <summary>The plain ground a room's mark lies on: a moving platform's lane ends over the pit, the rest on floor.</summary>
    public static string RoomMarkGround(string mark) => mark == "lane" ? "hole" : "floor";

    public static MapPlan FromRoom(RoomText room)
    {
        var plan = new MapPlan(Tilesets.Dungeon, RoomText.Size, RoomText.Size, room.holeDamage, room.about);
        for (int y = 0; y < plan.height; y++)
            for (int x = 0; x < plan.width; x++)
            {
                var kind = room.Kind(x, y);
                if (RoomMarks.Is(kind))
                {
                    plan.marks.Add(new TiledMark(kind, x, y, ""));
                    kind = RoomMarkGround(kind);
                }
                var glyph = RoomGlyph.ForKind(kind)!;
                bool plainFloor = glyph.cell == RoomCell.Floor && glyph.decor == null;
                plan.Put("floor", x, y, plainFloor ? kind : "floor");
                if (glyph.cell == RoomCell.Wall) plan.Put("walls", x, y, "wall");
                if (glyph.cell is RoomCell.Hole or RoomCell.Platform) plan.Put("pits", x, y, glyph.cell == RoomCell.Hole ? "hole" : "platform");
                if (glyph.cell == RoomCell.Water) plan.Put("water", x, y, "water");
                if (glyph.decor != null) plan.Put("decor", x, y, kind);
            }
        return plan;
    }

    /// <summary>Places to arrive at or pass through are marks; houses, trees and the rest are decor.</summary>
    public static bool IsTownMark(string kind) =>
        kind is "start" or "checkpoint" or "entrance" || kind.EndsWith("_portal", StringComparison.Ordinal);

    public static MapPlan FromTown(TownText town)
    {
        var plan = new MapPlan(Tilesets.Town, town.width, town.height, town.holeDamage, town.about);
        for (int y = 0; y < plan.height; y++)
            for (int x = 0; x < plan.width; x++)
            {
                var kind = town.Ground(x, y);
                string layer = kind switch
                {
                    "wall" or "fence_h" or "fence_v" => "walls",
                    "hole" => "pits",
                    "water" => "water",
                    _ => "floor",
                };
                plan.Put("floor", x, y, layer == "floor" ? kind : "grass");
                if (layer != "floor") plan.Put(layer, x, y, kind);
            }
        foreach (var piece in town.pieces)
        {
            if (IsTownMark(piece.kind)) plan.marks.Add(new TiledMark(piece.kind, piece.x, piece.y, ""));
            else plan.Put("decor", piece.x, piece.y, piece.kind);
        }
        return plan;
    }
}
