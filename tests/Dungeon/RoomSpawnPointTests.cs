/*
 * Checks how spawn points, fillers and a destroyer grow and clear a floor, and when the boss
 * arrives. At places a plain object, Mover adds the body and trigger that contacts need, and
 * Registry supplies one named template for each kind of room. Tests let simulated seconds pass,
 * then look through the world's live objects by name, mostly with Made, so the names given to
 * templates decide what an assertion counts.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class RoomSpawnPointTests
{
    /// <summary>
    /// A grown room stands at its spawn point plus this offset: a point at (100, 0) gives a room at
    /// (83.5, 4.5). The boss test subtracts it instead, together with the registry's position.
    /// </summary>
    static readonly Vector3 SpawnOffset = new(-16.5f, 4.5f, 0);

    static SceneObject At(string name, Vector3 at, string tag = "Untagged", SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent) { tag = tag };
        o.transform.position = at;
        return o;
    }

    /// <summary>A moving trigger, as contacts need one side to move.</summary>
    static SceneObject Mover(string name, Vector3 at, string tag, SceneObject? parent = null)
    {
        var o = At(name, at, tag, parent);
        o.AddComponent<RigidBody>();
        o.AddComponent<BoxCollider>().isTrigger = true;
        return o;
    }

    /// <summary>
    /// Each list holds a single template, so whichever entry is picked, the name of the new room
    /// tells which list it came from.
    /// </summary>
    static RoomTemplates Registry()
    {
        var t = At("Rooms", Vector3.Zero, "Rooms").AddComponent<RoomTemplates>();
        t.bottomRooms = new[] { SceneObject.CreateTemplate("bottom") };
        t.topRooms = new[] { SceneObject.CreateTemplate("top") };
        t.leftRooms = new[] { SceneObject.CreateTemplate("left") };
        t.rightRooms = new[] { SceneObject.CreateTemplate("right") };
        t.closedRooms = new[] { SceneObject.CreateTemplate("closed") };
        // Far longer than any test that uses this registry, so the boss wait, for which no boss
        // template is set here, does not run out.
        t.waitTime = 1000;
        return t;
    }

    /// <summary>
    /// Templates carry the same names as the rooms made from them, so they have to be filtered out.
    /// </summary>
    static List<SceneObject> Made(TestWorld w, string name) =>
        w.rt.AllObjects().Where(o => !o.IsTemplate && o.name == name).ToList();

    [Fact]
    public void Each_opening_grows_its_kind_of_room_and_the_spawn_points_are_gone_after_four_seconds()
    {
        // Directions 1 to 4 each have a kind of room; 0 and 5 lie just outside that range and
        // expect none.
        var cases = new (int direction, string? room)[] { (1, "bottom"), (2, "top"), (3, "left"), (4, "right"), (0, null), (5, null) };
        using var w = new TestWorld(() =>
        {
            Registry();
            // The points stand 100 units apart so that their triggers do not meet, which would
            // give closed rooms instead.
            for (int i = 0; i < cases.Length; i++)
                Mover("point" + i, new Vector3(i * 100, 0, 0), "SpawnPoint").AddComponent<RoomSpawner>().openingDirection = cases[i].direction;
        });
        w.Seconds(0.5f);
        for (int i = 0; i < cases.Length; i++)
        {
            var expected = cases[i].room == null ? Array.Empty<Vector3>() : new[] { new Vector3(i * 100, 0, 0) + SpawnOffset };
            Assert.Equal(expected, w.rt.AllObjects().Where(o => !o.IsTemplate && o.name == cases[i].room).Select(o => o.transform.position));
        }
        Assert.Equal(cases.Length, w.rt.AllObjects().Count(o => o.name.StartsWith("point", StringComparison.Ordinal)));
        // Brings the total to 4.1 s, just past the points' four-second life; at 0.5 s they were
        // all still there.
        w.Seconds(3.6f);
        Assert.Equal(0, w.rt.AllObjects().Count(o => o.name.StartsWith("point", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_spawn_points_that_meet_first_leave_exactly_one_closed_room_and_no_other()
    {
        using var w = new TestWorld(() =>
        {
            Registry();
            Mover("a", new Vector3(0, 0, 0), "SpawnPoint").AddComponent<RoomSpawner>().openingDirection = 1;
            // Half a unit from the first point, so the two triggers overlap from the start, before
            // either has grown its bottom or top room.
            Mover("b", new Vector3(0.5f, 0, 0), "SpawnPoint").AddComponent<RoomSpawner>().openingDirection = 2;
        });
        w.Seconds(1f);
        Assert.Single(Made(w, "closed"));
        Assert.Empty(Made(w, "bottom").Concat(Made(w, "top")));
        // The meeting removes one of the two points; the other is still within its four seconds.
        Assert.Single(w.rt.AllObjects(), o => o.name is "a" or "b");
    }

    /// <summary>
    /// Each row gives the filler type, the name of its template field, its delay in seconds, and
    /// where its piece lands. The filler left alone stands at the origin, so dx and dy are also the
    /// offset from filler to piece.
    /// </summary>
    [Theory]
    [InlineData(typeof(SpawnTopRoom), "topRoom", 3f, 6.5f, -2.5f)]
    [InlineData(typeof(SpawnBotRoom), "botRoom", 3f, 6.5f, -2.5f)]
    [InlineData(typeof(SpawnLeftRoom), "leftRoom", 1f, -11.5f, 3f)]
    [InlineData(typeof(SpawnRightRoom), "rightRoom", 1f, -11.5f, 3f)]
    public void A_filler_fills_after_its_delay_unless_a_centre_point_reaches_it_first(Type filler, string field, float delay, float dx, float dy)
    {
        SceneObject centre = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            foreach (var (name, x) in new[] { ("left alone", 0f), ("reached", 50f) })
            {
                var f = At(name, new Vector3(x, 0, 0));
                f.AddComponent<BoxCollider>().isTrigger = true;
                // The type is known only at run time, so the field is set by reflection. GetField
                // finds public fields only, and a renamed field fails here when the test runs, not
                // when it compiles.
                filler.GetField(field)!.SetValue(f.AddComponent(filler), SceneObject.CreateTemplate("piece"));
            }
            // Starts 20 units above the second filler, out of touch, and is moved onto it half a
            // second in, before the shortest delay ends.
            centre = Mover("CenterPoint", new Vector3(50, 20, 0), "CenterPoint");
        });
        w.Seconds(0.5f);
        centre.transform.position = new Vector3(50, 0, 0);
        // Stops 0.05 s before the delay ends, at 2.95 s for a delay of 3; the 0.1 s run below then
        // crosses it.
        w.Seconds(delay - 0.5f - 0.05f);
        Assert.Empty(Made(w, "piece"));
        Assert.Empty(Made(w, "reached"));
        w.Seconds(0.1f);
        Assert.Equal(new[] { new Vector3(dx, dy, 0) }, Made(w, "piece").Select(o => o.transform.position));
        Assert.Single(Made(w, "left alone"));
        // A second full delay shows that a filler, which stays in the scene after filling, does
        // not fill again.
        w.Seconds(delay);
        Assert.Single(Made(w, "piece"));
    }

    [Fact]
    public void The_destroyer_clears_what_it_touches_and_a_closed_piece_with_its_parent_but_never_the_player()
    {
        using var w = new TestWorld(() =>
        {
            var d = At("destroyer", Vector3.Zero);
            d.AddComponent<BoxCollider>().isTrigger = true;
            d.AddComponent<SpawnPointDestroyer>();
            Mover("Player", new Vector3(0.2f, 0, 0), "Player");
            Mover("point", new Vector3(-0.2f, 0, 0), "SpawnPoint");
            // The parent has no collider of its own, so it can only disappear along with the
            // closed piece that is touched.
            Mover("closed", new Vector3(0, 0.2f, 0), "ClosedPoint", At("closed room", new Vector3(0, 0.2f, 0)));
        });
        w.Seconds(0.2f);
        var left = w.rt.AllObjects().Select(o => o.name).ToList();
        Assert.Equal(new[] { "destroyer", "Player" }, left);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void The_boss_comes_to_the_last_listed_room_after_the_wait_and_never_to_an_empty_list(int rooms, int bosses)
    {
        using var w = new TestWorld(() =>
        {
            var t = At("Rooms", new Vector3(10, 10, 0), "Rooms").AddComponent<RoomTemplates>();
            t.boss = SceneObject.CreateTemplate("boss");
            t.waitTime = 1f;
            for (int i = 0; i < rooms; i++) t.rooms.Add(At("room" + i, new Vector3(32 * i, 64, 0)));
        });
        w.Seconds(0.9f);
        Assert.Empty(Made(w, "boss"));
        // 2.9 s in all is nearly three times the wait, so a boss that came more than once would
        // show.
        w.Seconds(2f);
        // With two rooms the last is at (32, 64) and the registry plus offset is (-6.5, 14.5), so
        // the boss is expected at (38.5, 49.5). With no rooms the repeat count is 0 and the odd
        // position is never used.
        var expected = Enumerable.Repeat(new Vector3(32 * (rooms - 1), 64, 0) - (new Vector3(10, 10, 0) + SpawnOffset), bosses);
        Assert.Equal(expected, Made(w, "boss").Select(o => o.transform.position));
    }
}
