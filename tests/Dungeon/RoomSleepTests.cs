/*
 * Checks which rooms of a four-room row sleep as the hero moves, and what sleep does to the
 * enemies, spawners, traps and shots inside them. Each test builds a Row, whose constructor sets
 * up the world, the registry and the rooms, and calls the test's fill callback to place things
 * before the first frames run. The test then moves the hero with HeroTo, runs simulated time in
 * 0.02 s steps, and compares positions or counts taken before and after. Row owns the world
 * through its ChaserRig, so tests hold it in a using declaration.
 */
using System.Numerics;
using Engine;
using Hearthmoor.Tests.Enemies;

namespace Hearthmoor.Tests.Dungeon;

public class RoomSleepTests
{
    /// <summary>A row of four rooms, one a grid cell, on a registry that has already furnished the floor.</summary>
    sealed class Row : IDisposable
    {
        public readonly ChaserRig rig;
        public readonly SceneObject[] rooms = new SceneObject[4];

        /// <summary>
        /// The fill callback runs while the rig is still being constructed, so it may use rooms and
        /// Put, but rig, HeroTo and the world are not ready until the constructor returns.
        /// </summary>
        public Row(int heroCell, Action<Row> fill)
        {
            rig = new ChaserRig(At(heroCell), _ =>
            {
                var registry = new SceneObject("Rooms") { tag = "Rooms" };
                var manager = registry.AddComponent<RoomManager>();
                manager.spawnStuff = true;
                registry.AddComponent<RoomSleep>();
                for (int i = 0; i < rooms.Length; i++)
                {
                    rooms[i] = new SceneObject($"Room{i}");
                    rooms[i].transform.position = At(i);
                    manager.rooms.Add(rooms[i]);
                }
                fill(this);
            });
            // Tests read asleepInHierarchy straight after construction, so these frames must
            // already have run by then.
            rig.world.Frames(2, 0.02f);
        }

        public static Vector3 At(int cell, float dx = 0) => new(cell * RoomSleep.CellSize + dx, 0, 0);

        /// <summary>
        /// The parent is the numbered room whatever dx is, so a large dx makes an enemy that
        /// belongs to one room and stands in another.
        /// </summary>
        public SceneObject Put(EnemyKind kind, int room, float dx = 0) => EnemyFactory.Spawn(kind, At(room, dx), rooms[room]);

        public int Fantoms => SceneObject.FindAllOfType<FantomMovements>().Count;

        /// <summary>
        /// MovePlayer also runs three frames of 0.02 s, so a test can check the rooms right after
        /// this call, but 0.06 s has passed.
        /// </summary>
        public void HeroTo(int cell) => rig.MovePlayer(At(cell));

        public void Dispose() => rig.Dispose();
    }

    [Fact]
    public void A_sleeping_room_keeps_its_enemies_still_and_spawns_nothing_while_an_awake_one_goes_on()
    {
        SceneObject farSheep = null!, nearSheep = null!; // set by the scene build
        using var row = new Row(0, r =>
        {
            nearSheep = r.Put(EnemyKind.ElderSheepman, 1);
            farSheep = r.Put(EnemyKind.ElderSheepman, 3);
            r.Put(EnemyKind.FantomSpawner, 1, 5);
            r.Put(EnemyKind.FantomSpawner, 3, 5);
        });
        // With the hero in cell 0, room 3 is three cells off and sleeps, while room 1 is next door
        // and stays awake.
        Assert.True(row.rooms[3].asleepInHierarchy);
        Assert.False(row.rooms[1].asleepInHierarchy);
        var farAt = farSheep.transform.position;
        var nearAt = nearSheep.transform.position;
        // Seven seconds is past one six-second spawner wait and short of two, so one awake spawner
        // accounts for exactly one fantom.
        row.rig.world.Seconds(7f, 0.02f);
        Assert.Equal(farAt, farSheep.transform.position);
        Assert.NotEqual(nearAt, nearSheep.transform.position);
        // the near spawner's fantom, in the near spawner's room
        Assert.Equal(1, row.Fantoms);
        Assert.Same(row.rooms[1], SceneObject.FindFirstOfType<FantomMovements>()!.sceneObject.Parent);
    }

    [Fact]
    public void A_room_wakes_when_the_hero_comes_within_one_room_and_the_one_left_behind_sleeps()
    {
        SceneObject sheep = null!; // set by the scene build
        using var row = new Row(0, r => sheep = r.Put(EnemyKind.ElderSheepman, 3));
        // From cell 1, room 3 is still two cells away; the next move to cell 2 brings it within
        // one and leaves room 0 two behind.
        row.HeroTo(1);
        Assert.True(row.rooms[3].asleepInHierarchy);
        row.HeroTo(2);
        Assert.False(row.rooms[3].asleepInHierarchy);
        Assert.True(row.rooms[0].asleepInHierarchy);
        var at = sheep.transform.position;
        row.rig.world.Seconds(3f, 0.02f);
        Assert.NotEqual(at, sheep.transform.position);
    }

    [Fact]
    public void A_woken_spawner_goes_on_with_the_wait_it_had_left()
    {
        using var row = new Row(1, r => r.Put(EnemyKind.FantomSpawner, 2));
        // six seconds between fantoms: four of them pass awake
        row.rig.world.Seconds(4f, 0.02f);
        row.HeroTo(0);
        Assert.True(row.rooms[2].asleepInHierarchy);
        // Ten seconds would use up the rest of the wait several times over if a sleeping spawner
        // kept counting.
        row.rig.world.Seconds(10f, 0.02f);
        Assert.Equal(0, row.Fantoms);
        row.HeroTo(1);
        // The frames of construction and of both hero moves add at most 0.16 s, so the spawner has
        // been awake for at most 4 + 1.8 + 0.16 = 5.96 s here, and for more than 6 s after the
        // next 0.4 s.
        row.rig.world.Seconds(1.8f, 0.02f);
        Assert.Equal(0, row.Fantoms);
        row.rig.world.Seconds(0.4f, 0.02f);
        Assert.Equal(1, row.Fantoms);
    }

    [Fact]
    public void An_enemy_that_left_its_room_belongs_to_the_room_it_stands_in()
    {
        SceneObject stray = null!; // set by the scene build
        // made by room 2, standing in room 1
        using var row = new Row(1, r => stray = r.Put(EnemyKind.ElderSheepman, 2, -RoomSleep.CellSize));
        // Room 2 is now two cells from the hero and room 1 only one, so the enemy can keep moving
        // only if its parent has changed from the room that made it to the room it stands in.
        row.HeroTo(0);
        Assert.True(row.rooms[2].asleepInHierarchy);
        Assert.Same(row.rooms[1], stray.Parent);
        var at = stray.transform.position;
        row.rig.world.Seconds(3f, 0.02f);
        Assert.NotEqual(at, stray.transform.position);
    }

    [Fact]
    public void Traps_ghosts_and_worms_placed_in_a_room_sleep_with_it_and_their_shots_come_home_when_it_wakes()
    {
        WormController worm = null!; // set by the scene build
        AnimateGhost ghost = null!;
        List<SceneObject> hazards = null!;
        using var row = new Row(1, r =>
        {
            var marks = new[] { (HazardPlacement.GhostMark, new Vector2(-6, 0)), (HazardPlacement.WormMark, new Vector2(6, 0)) };
            hazards = HazardPlacement.Populate(r.rooms[2], marks, startRoom: false);
            // The indexes rely on Populate returning hazards in the order of the marks, ghost
            // first and worm second.
            ghost = hazards[0].GetComponent<AnimateGhost>()!;
            worm = hazards[1].GetComponent<WormController>()!;
        });
        Assert.All(hazards, h => Assert.Same(row.rooms[2], h.Parent));
        // awake beside the hero: the worm has fired its first shot
        Assert.Equal(1, worm.shotsFired);

        row.HeroTo(0);
        Assert.True(row.rooms[2].asleepInHierarchy);
        // the worm's shots fly in its room, and sleep with it
        var spit = row.rig.world.rt.AllObjects().Where(o => o.activeInHierarchy && o.name.StartsWith(HazardFactory.WormSpit, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(spit);
        Assert.All(spit, o => Assert.True(o.asleepInHierarchy));
        var spitAt = spit[0].transform.position;
        // Counted only once the room sleeps, because the frames run by HeroTo could still let the
        // worm fire.
        int fired = worm.shotsFired;
        var ghostAt = ghost.transform.position;
        // Long enough for an awake worm to go through its burrowing and surface to fire again, so
        // an unchanged count shows that its timers stood still.
        row.rig.world.Seconds(8f, 0.02f);
        Assert.Equal(fired, worm.shotsFired);
        Assert.Equal(ghostAt, ghost.transform.position);
        Assert.Equal(spitAt, spit[0].transform.position);

        row.HeroTo(1);
        Assert.False(row.rooms[2].asleepInHierarchy);
        // a shot that was out when the room fell asleep goes on where it stopped, and back to its pool when its time is up
        row.rig.world.Seconds(0.1f, 0.02f);
        Assert.NotEqual(spitAt, spit[0].transform.position);
        // The shot is a pooled object, so its end shows as being switched off, and the reference
        // in spit stays usable.
        row.rig.world.Seconds(2.5f, 0.02f);
        Assert.False(spit[0].ActiveSelf);
    }
}
