/*
 * Checks the floor that LevelGeneration lays out as a graph of cells joined by doors. Floor stores
 * the level and gives the generator a MapCell template with a disabled selector, LayOut runs a
 * frame and indexes the cells by grid position, and the test holds count, doors and reachability
 * against that index.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class FloorLayoutTests
{
    /// <summary>Lays out a floor whose map cells stay idle, and returns each cell's grid position and selector.</summary>
    static Dictionary<(int x, int y), MapSpriteSelector> LayOut(TestWorld w)
    {
        w.Frames(1);
        var cells = new Dictionary<(int, int), MapSpriteSelector>();
        foreach (var o in w.rt.AllObjects())
        {
            if (o.IsTemplate || o.name != "MapCell") continue;
            var p = o.transform.position;
            // Cells stand 32 units apart, so (64, -32) is grid cell (2, -1). Exact multiples are
            // demanded first because the integer division below would hide a cell that is slightly
            // out of place.
            Assert.True(p.X % 32 == 0 && p.Y % 32 == 0 && p.Z == 0, $"cell at {p} is off the 32-unit grid");
            Assert.True(cells.TryAdd(((int)p.X / 32, (int)p.Y / 32), o.GetComponent<MapSpriteSelector>()!), $"two cells at {p}");
        }
        return cells;
    }

    static TestWorld Floor(int dungeonLevel, int? seed = null) => new(() =>
    {
        Prefs.SetInt("DungeonLevel", dungeonLevel);
        var cell = SceneObject.CreateTemplate("MapCell");
        // the rooms themselves are not wanted here: idle selectors keep the doors the layout gave them
        cell.AddComponent<MapSpriteSelector>().enabled = false;
        new SceneObject("LevelGeneration").AddComponent<LevelGeneration>().roomWhiteObj = cell;
    }, seed: seed);

    /// <summary>
    /// The grid runs from -20 to 19 both ways, 40 * 40 = 1600 cells, so level 2000 asks for 2004
    /// rooms and gets 1600.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 5)]
    [InlineData(9, 13)]
    [InlineData(40, 44)]
    [InlineData(2000, 1600)]
    public void A_floor_has_four_rooms_plus_the_level_capped_at_the_grid_all_joined_by_matching_doors(int level, int expected)
    {
        using var w = Floor(level, level + 7);
        var cells = LayOut(w);
        Assert.Equal(expected, cells.Count);
        Assert.Equal(1, cells[(0, 0)].type);
        Assert.Equal(1, cells.Values.Count(c => c.type == 1));
        Assert.All(cells.Keys, k => Assert.True(k.x >= -20 && k.x < 20 && k.y >= -20 && k.y < 20, $"cell {k} is off the grid"));
        // A door has to be open exactly where a neighbour exists, which rules out both a door onto
        // nothing and a wall between adjacent rooms.
        foreach (var ((x, y), c) in cells)
        {
            Assert.Equal(cells.ContainsKey((x, y + 1)), c.up);
            Assert.Equal(cells.ContainsKey((x, y - 1)), c.down);
            Assert.Equal(cells.ContainsKey((x - 1, y)), c.left);
            Assert.Equal(cells.ContainsKey((x + 1, y)), c.right);
        }
        // Walks breadth first through open doors. Add returns false for a known cell, so each is
        // queued once, and the door check above ensures that every open door leads to a key in
        // cells.
        var reached = new HashSet<(int, int)> { (0, 0) };
        var frontier = new Queue<(int x, int y)>(reached);
        while (frontier.Count > 0)
        {
            var (x, y) = frontier.Dequeue();
            var c = cells[(x, y)];
            foreach (var (open, next) in new[] { (c.up, (x, y + 1)), (c.down, (x, y - 1)), (c.left, (x - 1, y)), (c.right, (x + 1, y)) })
                if (open && reached.Add(next)) frontier.Enqueue(next);
        }
        Assert.Equal(cells.Count, reached.Count);
    }
}
