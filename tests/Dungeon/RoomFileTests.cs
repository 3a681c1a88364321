/*
 * Checks the reading of room maps: every template room must load without a log line and match its
 * name, and a faulty or absent map must still give a usable room. DoorsOf takes the expected doors
 * from the name, and Reach floods the walkable cells from the centre to test access to doors and
 * furniture spots. The log is cleared before each read that is checked, so the lines found
 * afterwards belong to that read.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class RoomFileTests
{
    /// <summary>The doors a room's name spells: U, D, R, L (or l) after "sp", up to the first other letter.</summary>
    static string DoorsOf(string name) =>
        new(name.Skip(2).TakeWhile(c => "UDRLl".Contains(c)).Select(char.ToUpperInvariant).ToArray());

    [Fact]
    public void Every_room_file_reads_cleanly_with_the_doors_its_name_spells_reachable_and_the_floor_pieces_spots_clear()
    {
        using var w = new TestWorld();
        Log.ClearHistory();
        var files = MapSpriteSelector.TemplateNames.Select(n => RoomFile.Load(n)).ToList();
        Assert.Empty(Log.Lines);
        foreach (var f in files)
        {
            Assert.Equal((32, 32), (f.width, f.height));
            // For spRlFourth this gives "RL": the small l counts as L and the F ends the run.
            string doors = DoorsOf(f.name);
            // each side is wall but for a 4-cell gap in its middle, where the name has that door
            foreach (var (door, edge) in new (char, Func<int, (int x, int y)>)[]
                     { ('U', i => (i, 31)), ('D', i => (i, 0)), ('L', i => (0, i)), ('R', i => (31, i)) })
                for (int i = 0; i < 32; i++)
                {
                    // Compared both ways, so a blocked door fails and so does an opening on a side
                    // the name does not mention.
                    bool gap = doors.Contains(door) && i is >= 14 and <= 17;
                    var (x, y) = edge(i);
                    Assert.True(gap == RoomGlyph.Walkable(f.Cell(x, y)), $"{f.name}: edge cell ({x}, {y}) for door {door}");
                }
            // The north doorway has to be two cells deep, so the row below the edge is checked
            // too.
            if (doors.Contains('U'))
                Assert.All(Enumerable.Range(14, 4), x => Assert.True(RoomGlyph.Walkable(f.Cell(x, 30)), $"{f.name}: the north doorway is blocked"));

            var reached = Reach(f, 16, 16);
            // One cell can stand for each door, since its four gap cells touch and were found
            // walkable above.
            foreach (var (door, cell) in new[] { ('U', (15, 31)), ('D', (15, 0)), ('L', (0, 15)), ('R', (31, 15)) })
                if (doors.Contains(door)) Assert.True(reached.Contains(cell), $"{f.name}: door {door} cannot be reached from the centre");
            // the start marker and checkpoint at the centre, the chest at (-1, -6), the portal at (6.7, 8.8)
            foreach (var spot in new[] { new Vector2(0, 0), new Vector2(-1, -6), new Vector2(6.7f, 8.8f) })
            {
                // Spots are measured from the room's centre, so adding 16 gives cell coordinates:
                // (6.7, 8.8) falls in cell (22, 24).
                int cx = (int)MathF.Floor(spot.X + 16), cy = (int)MathF.Floor(spot.Y + 16);
                Assert.True(reached.Contains((cx, cy)), $"{f.name}: the spot {spot} is not open floor joined to the centre");
            }
        }
    }

    /// <summary>
    /// Flood fill over the four direct neighbours. Inside has to come before Cell to keep the
    /// lookup on the map, and Add comes last so that only walkable cells are marked and each is
    /// queued once. The start cell is in the result whether or not it is walkable.
    /// </summary>
    static HashSet<(int, int)> Reach(RoomFile f, int x0, int y0)
    {
        var seen = new HashSet<(int, int)> { (x0, y0) };
        var frontier = new Queue<(int x, int y)>(seen);
        while (frontier.Count > 0)
        {
            var (x, y) = frontier.Dequeue();
            foreach (var n in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                if (f.Inside(n.Item1, n.Item2) && RoomGlyph.Walkable(f.Cell(n.Item1, n.Item2)) && seen.Add(n)) frontier.Enqueue(n);
        }
        return seen;
    }

    [Fact]
    public void A_broken_or_missing_map_is_mended_with_a_line_per_fault_and_marks_are_kept_by_kind()
    {
        using var w = new TestWorld();
        var rows = TestMaps.Fill(32, 32, ' ');
        rows[0] = new string('#', 32);
        rows[1] = "#" + new string('.', 29) + "?#";
        rows[2] = "#..o" + new string(' ', 28);
        var marks = string.Join(",", TestMaps.Mark("enemy", 16, 16), TestMaps.Mark("torch", 32, 32), TestMaps.Mark("chest", 16, 600));
        var text = TestMaps.Map("#wall .floor ?dragon ohole", new[] { rows, new[] { "#####" } }, marks,
            """{"name":"holeDamage","type":"int","value":25}""");
        Log.ClearHistory();
        var f = RoomFile.FromMap("broken", TiledMap.Parse(text, ".", "room broken", "a plain room stands in")!);
        // the second layer's length, the dragon, the torch that is no mark, the chest off the map
        Assert.Equal(4, Log.Lines.Count);
        Assert.Equal(25, f.holeDamage);
        // Map rows count from the top and cells from the bottom, so row 1 is y = 30 and row 2 is y
        // = 29. The unknown dragon tile becomes floor, and blank cells become wall.
        Assert.Equal(RoomCell.Floor, f.Cell(30, 30));
        Assert.Equal(RoomCell.Hole, f.Cell(3, 29));
        Assert.Equal(RoomCell.Wall, f.Cell(4, 29));
        Assert.Equal(RoomCell.Wall, f.Cell(10, 5));

        Log.ClearHistory();
        var missing = RoomFile.Load("spRLgone");
        Assert.Single(Log.Lines);
        // With no file to read, the doors come from the name: spRLgone opens right and left.
        Assert.Equal((false, false, true, true), (missing.doorTop, missing.doorBot, missing.doorRight, missing.doorLeft));

        RoomLayout layout = null!; // set by the scene build
        using var world = new TestWorld(() => layout = new SceneObject("room").AddComponent<RoomLayout>());
        layout.transform.position = new Vector3(64, -32, 0);
        layout.Fill(f);
        // Pixel (16, 16) at 16 pixels a cell is column 1 and row 1 from the top, cell (1, 30),
        // with its middle at (1.5 - 16, 30.5 - 16). MarkedPlaces adds the room's position: 64 -
        // 14.5 = 49.5 and -32 + 14.5 = -17.5.
        Assert.Equal(new[] { new Vector2(-14.5f, 14.5f) }, layout.LocalPlaces("enemy"));
        Assert.Equal(new[] { new Vector3(49.5f, -17.5f, 0) }, layout.MarkedPlaces("enemy"));
        Assert.Empty(layout.LocalPlaces("hook"));
    }
}
