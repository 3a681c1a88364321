/*
 * Drives the game by a text script to a dungeon floor, has it dump its objects as JSON, and checks
 * that one active exit and one active boss share a map cell other than the start. CellsOf reduces
 * the dump to the cells of the objects that carry a given component, so the test compares rooms
 * and not exact positions.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Hearthmoor.Tests.Dungeon;

/// <summary>The boss's lair keeps its way out in the boss's room, where the key falls, not in the room the player starts in.</summary>
public class BossFloorExitTests
{
    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, 8)]
    [InlineData(10, 3)]
    public void The_exit_stands_in_the_boss_room(int floor, int seed)
    {
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "floor.json");
        // DungeonLevel has to be written before the Dungeon scene loads, because the floor is
        // built for that level.
        var run = GameRun.Text($"frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 2\npref int DungeonLevel {floor}\nload Dungeon\nframes 10\nwait 2.5\ndump \"{dump}\"\n",
            dir, "--seed", seed.ToString(CultureInfo.InvariantCulture));
        // Checked before the dump is read, so a failed run shows its own errors and not a missing
        // file.
        Assert.True(run.ExitCode == 0, run.Errors);

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var portals = CellsOf(doc, "ExitDungeon");
        var bosses = CellsOf(doc, "BossHealthManager");
        Assert.Single(portals);
        Assert.Single(bosses);
        Assert.Equal(bosses[0], portals[0]);
        // The first room of a floor lies at cell (0, 0), so boss and exit sharing that room would
        // fail here.
        Assert.NotEqual((0, 0), portals[0]);
    }

    static List<(int, int)> CellsOf(JsonDocument doc, string component)
    {
        var cells = new List<(int, int)>();
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            if (!o.GetProperty("active").GetBoolean()) continue;
            if (!o.GetProperty("components").EnumerateArray().Any(c => c.GetProperty("type").GetString() == component)) continue;
            var p = o.GetProperty("position");
            cells.Add(RoomSleep.CellOf(new Vector3(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle(), 0)));
        }
        return cells;
    }
}
