/*
 * Drives the Minimap through ordinary floors, a deep floor, a boss floor and the town, and
 * compares its counters and icon flags with the rooms and objects in the scene. The map has a
 * corner view (panel, corner) and a whole-floor view (floorPanel, whole), and the tests move the
 * player or press a key, let frames pass and then read both. The theory on doors needs no floor:
 * it feeds two hand-made rooms from Room to GrownMapCells.
 */
using Engine;

namespace Hearthmoor.Tests.Flow;

public class MinimapTests
{
    /// <summary>
    /// Holds the key down for one frame and up for the next, so that a later Tap of the same key is
    /// a new press and not a longer hold.
    /// </summary>
    static void Tap(TestWorld w, Key key)
    {
        w.rt.input.SetKey(key, true);
        w.Frames(1);
        w.rt.input.SetKey(key, false);
        w.Frames(1);
    }

    [Fact]
    public void The_corner_map_shows_on_floors_only_round_the_player_and_M_opens_the_whole_floor_with_the_chest_once_seen()
    {
        using var w = FlowRig.Start(dungeonLevel: 3);
        FlowRig.EnterDungeon(w);
        var map = SceneObject.FindFirstOfType<Minimap>()!;
        Assert.True(map.panel!.activeInHierarchy);
        Assert.False(map.floorPanel!.activeInHierarchy);
        // The window is WindowCells cells on a side, so the square of that is the most it can
        // show; the lower bound of 1 demands that at least one room is drawn.
        Assert.InRange(map.roomsShown, 1, Minimap.WindowCells * Minimap.WindowCells);

        FlowRig.Step(w, SceneObject.FindFirstOfType<ChestTrigger>()!.transform.position);
        w.Frames(2);
        Assert.True(map.corner!.keyIcon.enabled);
        Assert.True(map.corner.playerIcon.enabled);

        Tap(w, Key.M);
        Assert.True(map.floorPanel.activeInHierarchy);
        // An ordinary floor has four rooms more than its level: 4 + 3 = 7 here.
        Assert.Equal(7, map.floorRoomsShown);
        Assert.True(map.whole!.keyIcon.enabled && map.whole.portalIcon.enabled);
        FlowRig.Button(Minimap.ButtonName).Press();
        Assert.False(map.floorPanel.activeInHierarchy);
        Assert.True(map.panel.activeInHierarchy);

        // The map object must outlive the change of scene, but in the town both its corner panel
        // and its button are hidden.
        w.rt.scenes.Load(HubScene.Name);
        w.Frames(3);
        Assert.Same(map, SceneObject.FindFirstOfType<Minimap>());
        Assert.False(map.panel.activeInHierarchy);
        Assert.False(map.mapButton!.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void The_whole_map_of_a_deep_floor_fits_its_panel()
    {
        using var w = FlowRig.Start(dungeonLevel: 31);
        FlowRig.EnterDungeon(w);
        var map = SceneObject.FindFirstOfType<Minimap>()!;
        map.Toggle();
        w.Frames(2);
        // 4 + 31 = 35 rooms, enough to test that the drawing shrinks or shifts to stay inside the
        // field.
        Assert.Equal(35, map.floorRoomsShown);
        AssertInsideField(map);
    }

    [Fact]
    public void On_the_bosss_floor_the_map_follows_the_lair_as_it_grows_marks_the_boss_once_seen_and_the_key_where_it_falls()
    {
        using var w = FlowRig.Start(dungeonLevel: 5);
        FlowRig.EnterDungeon(w);
        var map = SceneObject.FindFirstOfType<Minimap>()!;
        var rooms = SceneObject.FindFirstOfType<RoomManager>()!.rooms;
        Assert.True(map.panel!.activeInHierarchy);
        // A boss floor begins with a single room, unlike the 4 + level rooms of the other floors,
        // so the map must pick up later rooms by itself.
        Assert.Equal(1, map.roomsShown);
        Assert.Equal(3, map.Tone(0, 0));

        // Runs half a second past BossWait, so that the boss exists and the lair has more than its
        // first room before either is read.
        w.Seconds(BossFloor.BossWait + 0.5f);
        var boss = SceneObject.FindFirstOfType<BossHealthManager>()!;
        Assert.True(rooms.Count > 1, "the lair did not grow");
        // the lair stays within its ring of rock, so the corner round the first room holds all of it
        Assert.Equal(rooms.Count, map.floorRooms);
        Assert.Equal(rooms.Count, map.roomsShown);
        Assert.True(map.corner!.playerIcon.enabled && map.corner.portalIcon.enabled);

        // the boss's room is marked once the player has been there, and stays marked from the first room
        FlowRig.Step(w, rooms[^1].transform.position);
        FlowRig.Step(w, rooms[0].transform.position);
        Assert.Equal(RoomSleep.CellOf(rooms[^1].transform.position), (map.boss.x, map.boss.y));
        Assert.True(map.BossShown && map.corner.bossIcon.enabled);

        Tap(w, Key.M);
        Assert.True(map.floorPanel!.activeInHierarchy);
        Assert.Equal(rooms.Count, map.floorRoomsShown);
        Assert.True(map.whole!.bossIcon.enabled);
        AssertInsideField(map);

        // the kill takes the skull away and shows the key where it fell, until the player takes it
        FlowRig.Step(w, boss.transform.position + new System.Numerics.Vector3(0, 6, 0));
        // Zero health set directly takes the place of the last blow; the two frames after it let
        // the game drop the key and the map take notice.
        boss.enemyCurrentHealth = 0;
        w.Frames(2);
        var key = SceneObject.FindFirstOfType<PickUpKey>()!;
        Assert.False(map.whole.bossIcon.enabled);
        Assert.True(map.KeyShown && map.whole.keyIcon.enabled);
        Assert.Equal(RoomSleep.CellOf(key.transform.position), (map.key.x, map.key.y));
        FlowRig.Step(w, key.transform.position);
        w.Frames(2);
        Assert.False(map.whole.keyIcon.enabled);

        // the next floor is laid out again, and the same map draws it
        FlowRig.Step(w, SceneObject.FindFirstOfType<ExitDungeon>()!.transform.position);
        FlowRig.Button(PortalPopups.ExitYes).Press();
        w.Frames(12);
        Assert.Same(map, SceneObject.FindFirstOfType<Minimap>());
        // Leaving floor 5 raises the level to 6, which is an ordinary floor again with 4 + 6 = 10
        // rooms.
        Assert.Equal(4 + 6, map.floorRooms);
        Assert.Equal(4 + 6, map.floorRoomsShown);
        Assert.False(map.whole.bossIcon.enabled);
    }

    [Theory]
    // the first room's doors, its neighbour's doors, where the neighbour stands from it, and whether the map joins them
    [InlineData("R", "L", 1, 0, true)]
    [InlineData("L", "R", -1, 0, true)]
    [InlineData("U", "D", 0, 1, true)]
    [InlineData("D", "U", 0, -1, true)]
    // an opening onto a neighbour's wall is no way through
    [InlineData("R", "UD", 1, 0, false)]
    [InlineData("UD", "L", 1, 0, false)]
    [InlineData("U", "UD", 0, -1, false)]
    // rooms that share no side
    [InlineData("UDRL", "UDRL", 1, 1, false)]
    [InlineData("UDRL", "UDRL", 2, 0, false)]
    public void A_grown_floor_joins_neighbours_only_through_a_door_on_each_side(string doors, string theirDoors, int dx, int dy, bool joined)
    {
        // The list is made first because the world's build callback fills it; the rooms must be in
        // it before Refresh reads them.
        var rooms = new List<SceneObject>();
        using var w = new TestWorld(() => rooms.AddRange(new[] { Room(doors, 0, 0), Room(theirDoors, dx, dy) }));
        var cells = new GrownMapCells(rooms);
        // Refresh reports whether the rooms changed: true for the first look at them, false when
        // nothing was added since.
        Assert.True(cells.Refresh());
        Assert.False(cells.Refresh());
        // The bounds take in both rooms, with the first at the origin. A neighbour at dx = -1
        // gives minX -1 and maxX 0; one at dx = 2 gives 0 and 2.
        Assert.Equal((2, Math.Min(0, dx), Math.Max(0, dx)), (cells.count, cells.minX, cells.maxX));
        // Joining takes a door on each of the two facing sides. With "R" and "UD" at (1, 0) the
        // first room opens to the right but its neighbour has no left door, so they stay apart.
        // The answer must be the same asked from either room.
        Assert.Equal(joined, cells.Joined(0, 0, dx, dy));
        Assert.Equal(joined, cells.Joined(dx, dy, 0, 0));
    }

    /// <summary>
    /// Places the room at a whole number of cells from the origin and turns each letter into one
    /// door flag. Up is positive y, so "U" faces a neighbour at dy = 1.
    /// </summary>
    static SceneObject Room(string doors, int x, int y)
    {
        var room = new SceneObject("Room " + doors);
        room.transform.position = new System.Numerics.Vector3(x * RoomSleep.CellSize, y * RoomSleep.CellSize, 0);
        var layout = room.AddComponent<RoomLayout>();
        (layout.doorTop, layout.doorBot) = (doors.Contains('U'), doors.Contains('D'));
        (layout.doorRight, layout.doorLeft) = (doors.Contains('R'), doors.Contains('L'));
        return room;
    }

    /// <summary>Every image the whole-floor map shows lies inside its field.</summary>
    static void AssertInsideField(Minimap map)
    {
        var fieldObject = map.floorPanel!.FindChild("Field");
        var field = fieldObject!.GetComponent<UiRect>()!.rect;
        foreach (var image in fieldObject.GetComponentsInChildren<Image>())
        {
            // The search also returns the field's own image, which is skipped along with icons
            // that are switched off and may stand anywhere.
            if (!image.enabled || image.sceneObject == fieldObject) continue;
            var r = image.uiRect!.rect;
            // Half a unit of slack on each side allows for rounding: an image starting 0.4 before
            // the field's edge passes, one starting 0.6 before it fails.
            Assert.True(r.x >= field.x - 0.5f && r.y >= field.y - 0.5f && r.x + r.width <= field.x + field.width + 0.5f &&
                        r.y + r.height <= field.y + field.height + 0.5f, $"{image.name} at {r} leaves the field {field}");
        }
    }
}
