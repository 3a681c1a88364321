/*
 * Checks how RoomManager furnishes a floor: start marker, checkpoint and player in the first room,
 * the chest in a drawn room, the portal in the last. Places are measured from each room's
 * CenterPoint child, and the order of manager.rooms decides which room is which. Whole floors come
 * from DungeonScene.Build and a few frames, while the chest draw runs on a bare manager with four
 * handmade rooms.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class RoomManagerTests
{
    /// <summary>Asks every step to stay put, as a walking controller does while the stick is still.</summary>
    public sealed class StandStill : Behaviour
    {
        /// <summary>
        /// Requests the transform's present place at each fixed step, so the manager's placing of
        /// the player has to hold against a controller that keeps issuing moves.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<RigidBody>()!.MovePosition(transform.position2D);
    }

    static Vector3 Centre(SceneObject room) => room.FindChild("CenterPoint")!.transform.position;

    /// <summary>
    /// Fails on two matches as well as on none, so a marker made twice is caught. Templates and
    /// destroyed objects do not count.
    /// </summary>
    static Vector3 Only(TestWorld w, string name) =>
        Assert.Single(w.rt.AllObjects(), o => !o.IsTemplate && o.name == name && !o.IsDestroyed).transform.position;

    static void Close(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_0_floor_puts_start_checkpoint_and_player_in_the_first_room_the_chest_elsewhere_and_the_portal_last(bool withPlayer)
    {
        SceneObject player = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
            Prefs.SetInt("DungeonLevel", 0);
            if (withPlayer)
            {
                player = new SceneObject("Player") { tag = "Player" };
                // Room centres lie on multiples of 32, so the player starts away from all of them
                // and can only pass by being moved.
                player.transform.position = new Vector3(40, 25, 0);
                player.AddComponent<RigidBody>();
                player.AddComponent<BoxCollider>();
                player.AddComponent<StandStill>();
            }
            DungeonScene.Build();
        });
        w.Frames(4, 0.02f);
        var manager = SceneObject.FindFirstOfType<RoomManager>()!;
        var rooms = manager.rooms;
        Assert.Equal(4, rooms.Count);
        Assert.True(manager.spawnStuff);
        Close(Centre(rooms[0]), Only(w, "StartPoint"));
        Close(Centre(rooms[0]), Only(w, "CheckPoint"));
        Assert.Equal("CheckPoint", SceneObject.FindWithTag("CheckPoint")!.name);
        if (withPlayer) Close(Centre(rooms[0]), player.transform.position);
        Assert.InRange(manager.randomRoom, 1, 3);
        // The chest and portal offsets are the spots that RoomFileTests requires to be open floor
        // in every template.
        Close(Centre(rooms[manager.randomRoom]) + new Vector3(-1, -6, 0), SceneObject.FindFirstOfType<ChestTrigger>()!.transform.position);
        Close(Centre(rooms[3]) + new Vector3(6.7f, 8.8f, 0), Only(w, "PortalToMain"));
    }

    [Fact]
    public void The_chest_room_is_drawn_evenly_from_all_but_the_first()
    {
        RoomManager manager = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            manager = new SceneObject("Rooms") { tag = "Rooms" }.AddComponent<RoomManager>();
            for (int i = 0; i < 4; i++)
            {
                var room = new SceneObject("room" + i);
                // The chest is placed relative to this child, so even a bare room needs one.
                _ = new SceneObject("CenterPoint", room);
                manager.rooms.Add(room);
            }
        });
        var seen = new int[4];
        for (int i = 0; i < 600; i++)
        {
            manager.SpawnChest();
            seen[manager.randomRoom]++;
        }
        // An even draw gives each of the three rooms about 200 of the 600, with a standard
        // deviation near 11.5, so the range of 140 to 260 leaves about five deviations either way.
        // A draw that rounded onto the ends would give about 150, 300 and 150, and fail.
        Assert.Equal(0, seen[0]);
        Assert.All(seen.Skip(1), n => Assert.InRange(n, 140, 260));
    }

    [Fact]
    public void A_floor_loaded_again_gets_its_own_start_marker_and_checkpoint()
    {
        using var w = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
            DungeonScene.Build();
        });
        // The same builder under a second name lets the scene name below prove that the load took
        // place.
        w.rt.scenes.Register("Again", DungeonScene.Build);
        w.Frames(2, 0.02f);
        w.rt.scenes.Load("Again");
        w.Frames(3, 0.02f);
        Assert.Equal("Again", w.rt.scenes.ActiveScene.name);
        var manager = SceneObject.FindFirstOfType<RoomManager>()!;
        // Only also fails if a marker of the first floor has outlived it beside the new one.
        Close(Centre(manager.rooms[0]), Only(w, "StartPoint"));
        Close(Centre(manager.rooms[0]), Only(w, "CheckPoint"));
    }
}
