/*
 * Checks that level and seed alone decide a furnished floor: BuildAndDump builds it in a new world
 * and writes its objects as text, and the test compares the texts. Objects are written in the
 * order AllObjects yields them, so a change in that order fails just as a moved object does.
 */
using System.Text;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class FloorRepeatTests
{
    /// <summary>Builds and furnishes a whole floor, then writes every object: its path, place, layer, tag, state and components.</summary>
    static string BuildAndDump(int level, int seed)
    {
        using var w = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
            Prefs.SetInt("DungeonLevel", level);
            DungeonScene.Build();
        }, seed: seed);
        w.Frames(3, 0.02f);
        var dump = new StringBuilder();
        foreach (var o in w.rt.AllObjects())
        {
            if (o.IsDestroyed) continue;
            var p = o.transform.position;
            dump.Append(Path(o)).Append(' ').Append(p.X).Append(',').Append(p.Y).Append(',').Append(o.transform.rotation)
                .Append(' ').Append(o.layer).Append(' ').Append(o.tag).Append(' ').Append(o.ActiveSelf);
            foreach (var c in o.GetComponents<Component>()) dump.Append(' ').Append(c.GetType().Name);
            dump.AppendLine();
        }
        return dump.ToString();
    }

    static string Path(SceneObject o) => o.transform.parent == null ? o.name : Path(o.transform.parent.sceneObject) + "/" + o.name;

    /// <summary>
    /// Level 1596 makes 1600 rooms, which fills the grid. There the set of taken cells is the same
    /// for any seed, so the difference asked for last must come from something else in the dump.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(96, 11)]
    [InlineData(1596, 5)]
    public void A_floor_built_twice_from_one_seed_is_the_same_room_for_room_and_object_for_object(int level, int seed)
    {
        var first = BuildAndDump(level, seed);
        Assert.Equal(first, BuildAndDump(level, seed));
        // Without this, a dump that ignored the seed or came out empty would pass.
        Assert.NotEqual(first, BuildAndDump(level, seed + 1));
    }
}
