using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the hub town from its layout: one tile layer for the ground (with a meadow and forest around the walls,
/// so the camera never looks past the world's edge), one for the fences, one for the walls, all walls, fences and
/// water as one collider of merged boxes, each pit as a trigger tagged "FallingHole", and the standing pieces.
/// Town cell (0, 0) has its bottom-left corner at the world's origin.
/// </summary>
public static class TownBuilder
{
    public const int GroundOrder = -30, FenceOrder = -25, WallOrder = -20, ForestOrder = -19;

    /// <summary>Cells of meadow and forest around the walls: more than half a wide view across, half a view up.</summary>
    public const int MarginX = 16, MarginY = 10;

    /// <summary>Pit triggers are this much smaller than their cells on every side, so only a step onto the pit drops the player.</summary>
    const float PitInset = 0.2f;

    static readonly string[] grasses = { "grass_a", "grass_a", "grass_b", "grass_c" };
    static readonly Color ForestTint = new(206, 222, 206);

    public static SceneObject Build(TownLayout town)
    {
        var root = new SceneObject("Town");
        var animation = root.AddComponent<FrameLoops>();
        BuildGround(root, town, animation);
        WallShadows.Build(root, town);
        BuildFences(root, town);
        BuildWalls(root, town);
        BuildPits(root, town);
        BuildForest(root, town);
        TownPieceBuilder.Build(root, town, animation);
        return root;
    }

    /// <summary>Where the player arrives: the layout's start mark, or the middle of the town.</summary>
    public static Vector3 StartPoint(TownLayout town) =>
        town.First("start") is { } s ? new Vector3(s.x + 0.5f, s.y + 0.5f, 0) : new Vector3(town.width / 2f, town.height / 2f, 0);

    /// <summary>A number that scatters tile variants the same way on every build.</summary>
    public static int Scatter(int x, int y)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        return (int)((h ^ (h >> 15)) & 0x7fffffff);
    }

    static SceneObject Child(SceneObject root, string name, Vector3 at, int layer = GameLayers.Default)
    {
        var o = new SceneObject(name, root) { layer = layer };
        o.transform.localPosition = at;
        return o;
    }

    static TileLayer Layer(SceneObject o, int width, int height, int order)
    {
        var tiles = o.AddComponent<TileLayer>();
        tiles.Resize(width, height);
        tiles.sortingOrder = order;
        return tiles;
    }

    static Sprite? Tile(string name)
    {
        var s = Resources.LoadSprite(name);
        if (s == null) Log.Line($"town: no sprite '{name}'");
        return s;
    }

    static void BuildGround(SceneObject root, TownLayout town, FrameLoops animation)
    {
        int w = town.width + 2 * MarginX, h = town.height + 2 * MarginY;
        var tiles = Layer(Child(root, "Ground", new Vector3(-MarginX, -MarginY, 0)), w, h, GroundOrder);
        for (int gy = 0; gy < h; gy++)
            for (int gx = 0; gx < w; gx++)
            {
                int x = gx - MarginX, y = gy - MarginY;
                string kind = town.Inside(x, y) ? town.Ground(x, y) : "grass";
                if (kind == "water") animation.waterCells.Add(gy * w + gx);
                tiles.Set(gx, gy, Tile(GroundTile(town, kind, x, y)));
            }
        animation.waterTiles = tiles;
    }

    static string GroundTile(TownLayout town, string kind, int x, int y) => kind switch
    {
        "flowers" => "grass_flowers",
        "cobble" => Scatter(x, y) % 3 == 0 ? "cobble_b" : "cobble_a",
        "dirt" or "yard" => "dirt_path",
        "water" => "water_town_0",
        // a pit shows its lip where the ground behind it ends
        "hole" => town.Ground(x, y + 1) == "hole" ? "hole" : "hole_edge_top",
        _ => grasses[Scatter(x, y) % grasses.Length],
    };

    static void BuildFences(SceneObject root, TownLayout town)
    {
        var tiles = Layer(Child(root, "Fences", Vector3.Zero), town.width, town.height, FenceOrder);
        for (int y = 0; y < town.height; y++)
            for (int x = 0; x < town.width; x++)
            {
                string kind = town.Ground(x, y);
                if (kind is "fence_h" or "fence_v") tiles.Set(x, y, Tile(kind));
            }
    }

    /// <summary>Walls show their brick face where open ground or the outside lies south of them, their capstones elsewhere.</summary>
    static void BuildWalls(SceneObject root, TownLayout town)
    {
        var walls = Child(root, "Walls", Vector3.Zero, GameLayers.Walls);
        var tiles = Layer(walls, town.width, town.height, WallOrder);
        for (int y = 0; y < town.height; y++)
            for (int x = 0; x < town.width; x++)
            {
                if (town.Ground(x, y) != "wall") continue;
                // the outer rows of the south wall face the forest
                bool face = !town.Inside(x, y - 1) || town.Ground(x, y - 1) != "wall";
                tiles.Set(x, y, Tile(face ? "town_wall_front" : "town_wall_top"));
            }
        walls.AddComponent<TileWallCollider>().SetRects(RectMerger.Merge(town.width, town.height, town.Blocks));
    }

    /// <summary>Each pit, a group of touching hole cells, is its own trigger carrying the damage of a fall.</summary>
    static void BuildPits(SceneObject root, TownLayout town)
    {
        var group = new int[town.width * town.height];
        int groups = 0;
        for (int y = 0; y < town.height; y++)
            for (int x = 0; x < town.width; x++)
                if (town.Ground(x, y) == "hole" && group[y * town.width + x] == 0) Flood(town, group, x, y, ++groups);
        for (int g = 1; g <= groups; g++)
        {
            int id = g;
            var rects = RectMerger.Merge(town.width, town.height, (x, y) => group[y * town.width + x] == id)
                .Select(r => new WallRect(r.x + PitInset, r.y + PitInset, r.width - 2 * PitInset, r.height - 2 * PitInset));
            var pit = Child(root, "Hole", Vector3.Zero, GameLayers.Holes);
            pit.tag = "FallingHole";
            var trigger = pit.AddComponent<TileWallCollider>();
            trigger.isTrigger = true;
            trigger.SetRects(rects);
            pit.AddComponent<HoleDamage>().damage = town.holeDamage;
        }
    }

    static void Flood(TownLayout town, int[] group, int x0, int y0, int id)
    {
        var open = new Stack<(int x, int y)>();
        open.Push((x0, y0));
        while (open.Count > 0)
        {
            var (x, y) = open.Pop();
            if (!town.Inside(x, y) || town.Ground(x, y) != "hole" || group[y * town.width + x] != 0) continue;
            group[y * town.width + x] = id;
            open.Push((x + 1, y));
            open.Push((x - 1, y));
            open.Push((x, y + 1));
            open.Push((x, y - 1));
        }
    }

    /// <summary>
    /// Trees on a staggered grid outside the walls, with a strip of meadow left along them so no crown hangs over
    /// the wall, and bushes dotted in the meadow.
    /// </summary>
    static void BuildForest(SceneObject root, TownLayout town)
    {
        int w = town.width + 2 * MarginX, h = town.height + 2 * MarginY;
        var tiles = Layer(Child(root, "Forest", new Vector3(-MarginX, -MarginY, 0)), w, h, ForestOrder);
        tiles.color = ForestTint;
        var oak = Tile("tree_oak");
        var pine = Tile("tree_pine");
        var bush = Tile("bush");
        for (int gy = 0; gy < h; gy++)
            for (int gx = 0; gx < w; gx++)
            {
                int x = gx - MarginX, y = gy - MarginY;
                int roll = Scatter(gx + 1000, gy + 1000);
                bool tree = (gx + (gy / 2 % 2)) % 2 == 0 && gy % 2 == 0 && roll % 6 != 0;
                if (tree && ClearOfTown(town, x, y, 2, 3)) tiles.Set(gx, gy, roll % 3 == 0 ? pine : oak);
                else if (roll % 11 == 0 && ClearOfTown(town, x, y, 1, 1)) tiles.Set(gx, gy, bush);
            }
    }

    /// <summary>Whether a tile of the size (in cells) standing on the cell keeps a cell's distance from the town.</summary>
    static bool ClearOfTown(TownLayout town, int x, int y, int width, int height) =>
        x + width < 0 || x > town.width || y + height < 0 || y > town.height;
}
