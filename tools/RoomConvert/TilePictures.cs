using Engine;
using Hearthmoor;

namespace RoomConvert;

/// <summary>
/// Draws each kind's tile from the game's sprites: the ground it makes, with its decoration or piece over it
/// shrunk to fit the cell, and gold corner brackets on the marks so they stand out from what is drawn.
/// </summary>
public sealed class TilePictures
{
    static readonly Color MarkCorner = new(255, 214, 64, 255);
    const int CornerLength = 4;

    /// <summary>What stands for each room mark; a fantom spawner is a heap of haunted bones.</summary>
    static readonly Dictionary<string, string> roomMarkSprites = new(StringComparer.Ordinal)
    {
        ["checkpoint"] = "checkpoint_0", ["enemy"] = "fantom_float_0", ["spawner"] = "bones", ["trap"] = "spikes_up_0",
        ["chest"] = "chest_loot_closed", ["item"] = "item_sword_t0", ["hook"] = "hook_post", ["ghost"] = "laserghost_float_0",
        ["worm"] = "worm_idle_0", ["lane"] = "platform",
    };

    static readonly Dictionary<string, string> townGround = new(StringComparer.Ordinal)
    {
        ["wall"] = "town_wall_front", ["grass"] = "grass_a", ["flowers"] = "grass_flowers", ["cobble"] = "cobble_a",
        ["dirt"] = "dirt_path", ["yard"] = "dirt_path", ["water"] = "water_town_0", ["hole"] = "hole",
        ["fence_h"] = "grass_a", ["fence_v"] = "grass_a",
    };

    readonly IReadOnlyDictionary<string, Sprite> sprites;

    public TilePictures(IReadOnlyDictionary<string, Sprite> sprites) => this.sprites = sprites;

    public void Draw(PixelImage image, string tileset, string kind, int left, int top)
    {
        var (ground, over, mark) = tileset == Tilesets.Dungeon ? RoomTile(kind) : TownTile(kind);
        if (ground != null) Paint(image, Find(ground), left, top);
        if (over != null) Paint(image, Find(over), left, top);
        if (mark) Corners(image, left, top);
    }

    static (string? ground, string? over, bool mark) RoomTile(string kind)
    {
        if (roomMarkSprites.TryGetValue(kind, out var markSprite))
            return (MapPlan.RoomMarkGround(kind) == "hole" ? "hole" : "floor_stone_a", markSprite, true);
        var glyph = RoomGlyph.ForKind(kind);
        if (glyph == null) return (null, null, false);
        string ground = glyph.cell switch
        {
            RoomCell.Wall => "wall_front",
            RoomCell.Hole => "hole",
            RoomCell.Water => "water_0",
            RoomCell.Platform => "platform",
            _ => glyph.ground ?? "floor_stone_a",
        };
        return (ground, glyph.decor, false);
    }

    static (string? ground, string? over, bool mark) TownTile(string kind)
    {
        if (townGround.TryGetValue(kind, out var ground)) return (ground, kind is "fence_h" or "fence_v" ? kind : null, false);
        if (!TownProps.Kinds.TryGetValue(kind, out var piece)) return (null, null, false);
        return (null, piece.sprite ?? "start_marker", MapPlan.IsTownMark(kind));
    }

    /// <summary>A sprite by name, or the first frame of the animation of that name.</summary>
    Sprite Find(string name) =>
        sprites.TryGetValue(name, out var s) || sprites.TryGetValue(name + "_0", out s)
            ? s : throw new InvalidDataException($"the game has no sprite '{name}' to draw a tile with");

    /// <summary>Draws the sprite into the cell, shrunk by a whole factor to fit, standing on the cell's bottom edge in its middle.</summary>
    static void Paint(PixelImage image, Sprite sprite, int left, int top)
    {
        int size = Tileset.TileSize;
        int shrink = Math.Max(1, (Math.Max(sprite.width, sprite.height) + size - 1) / size);
        int w = sprite.width / shrink, h = sprite.height / shrink;
        int x0 = left + (size - w) / 2, y0 = top + size - h;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = sprite.image.GetPixel(sprite.x + x * shrink, sprite.y + y * shrink);
                if (c.a == 0) continue;
                image.SetPixel(x0 + x, y0 + y, Over(c, image.GetPixel(x0 + x, y0 + y)));
            }
    }

    static Color Over(Color top, Color under)
    {
        float a = top.a / 255f, b = under.a / 255f * (1 - a), sum = a + b;
        byte Mix(byte t, byte u) => (byte)MathF.Round((t * a + u * b) / sum);
        return new Color(Mix(top.r, under.r), Mix(top.g, under.g), Mix(top.b, under.b), (byte)MathF.Round(sum * 255));
    }

    static void Corners(PixelImage image, int left, int top)
    {
        int last = Tileset.TileSize - 1;
        for (int i = 0; i < CornerLength; i++)
            foreach (var (x, y) in new[] { (i, 0), (0, i), (last - i, 0), (last, i), (i, last), (0, last - i), (last - i, last), (last, last - i) })
                image.SetPixel(left + x, top + y, MarkCorner);
    }
}
