/*
 * Tests the trails that flame mobs and sheepmen leave behind them: when pieces are laid, how they
 * burn the player and when they go back to their pool. A ChaserRig builds the player and the
 * enemy, the enemy being handed out through a captured variable, and the tests then step its world
 * or move the player. Pieces are found by their activity and parent, burns by the player's health.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

public class TrailTests
{
    /// <summary>
    /// A piece counts as laid when it is active and has no parent; one that has been taken back is
    /// a child of its owner again, so the parent tells the two apart.
    /// </summary>
    static List<SceneObject> OnTheGround(TrailEmitter emitter) =>
        emitter.pool.Where(p => p.activeInHierarchy && p.Parent == null).ToList();

    [Fact]
    public void A_dashing_flame_mob_lays_a_trail_that_burns_the_player_once_then_cools_down()
    {
        FlameMobController mob = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 4, 0), _ => mob = ChaserRig.Make<FlameMobController>(
            EnemyKind.FlameMob, Vector3.Zero, m => { m.timeBetweenMove = 0f; m.timeToMove = 1f; }), playerBody: true, seed: 7);
        var trail = mob.GetComponent<TrailCollision>()!;

        // one dash; then the player backs off so it rests
        while (!mob.moving) rig.world.Frames(1);
        while (mob.moving) rig.world.Frames(1);
        // The dash is over here; moving the player 40 units off keeps him clear of the pieces
        // while they are counted.
        rig.MovePlayer(new Vector3(0, 40, 0));
        var pieces = OnTheGround(trail);
        Assert.InRange(pieces.Count, 3, 5);
        // No two pieces may share a spot, which a plain count would not show.
        Assert.Equal(pieces.Count, pieces.Select(p => p.transform.position).Distinct().Count());

        rig.MovePlayer(pieces[0].transform.position);
        // The first touch costs 6 of 500 health. The second piece is touched straight after,
        // within the cooldown, so health stays at 494.
        Assert.Equal(494f, rig.Health);
        rig.MovePlayer(pieces[1].transform.position);
        Assert.Equal(494f, rig.Health);

        // the trail goes out with its ribbon, a second after the last dash
        rig.MovePlayer(new Vector3(0, 40, 0));
        while (mob.moving) rig.world.Frames(1);
        rig.world.Seconds(1.2f, 0.02f);
        Assert.Empty(OnTheGround(trail));
    }

    [Fact]
    public void A_flame_mob_whose_player_stays_beyond_six_units_never_dashes_nor_leaves_a_trail()
    {
        // With no wait between moves, the distance of 7 units is what holds the mob back for the
        // whole three seconds.
        FlameMobController mob = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(7, 0, 0), _ => mob = ChaserRig.Make<FlameMobController>(
            EnemyKind.FlameMob, Vector3.Zero, m => m.timeBetweenMove = 0f));
        rig.world.Seconds(3f);
        Assert.False(mob.moving);
        Assert.Equal(Vector3.Zero, mob.transform.position);
        Assert.Empty(OnTheGround(mob.GetComponent<TrailCollision>()!));
    }

    /// <summary>
    /// The rows bracket a cooldown of about two seconds for one piece and one second for two.
    /// </summary>
    [Theory]
    // pieces lying out, seconds between two touches, whether the second touch burns: they share one cooldown
    // that every lying piece runs down, so two pieces halve it
    [InlineData(1, 1.9f, false)]
    [InlineData(1, 2.1f, true)]
    [InlineData(2, 0.9f, false)]
    [InlineData(2, 1.1f, true)]
    public void Trail_pieces_share_one_cooldown_that_every_lying_piece_runs_down(int pieces, float gap, bool burnsAgain)
    {
        var laid = new List<SceneObject>();
        using var rig = new ChaserRig(new Vector3(-5, 0, 0), _ =>
        {
            // The piece comes from the flame mob's own template, so the test burns with the same
            // prefab the mob's trail refers to.
            var piece = EnemyFactory.Template(EnemyKind.FlameMob).GetComponent<TrailCollision>()!.ColliderPrefab!;
            for (int i = 0; i < pieces; i++) laid.Add(SceneObject.Instantiate(piece, new Vector3(3 * i, 0, 0)));
        }, playerBody: true, dungeonLevel: 10);
        // The copies are switched on by hand, since no emitter lays them here and the cooldown
        // runs on lying pieces.
        foreach (var p in laid) p.SetActive(true);
        rig.world.Frames(2, 0.02f);

        rig.MovePlayer(Vector3.Zero);
        Assert.Equal(500f - 18f, rig.Health);
        rig.MovePlayer(new Vector3(-5, 0, 0));
        // The plain wait is 0.12 s shorter than the gap: a gap of 1.9 waits 1.78 s between the two
        // moves.
        rig.world.Seconds(gap - 0.12f, 0.02f);
        rig.MovePlayer(Vector3.Zero);
        // At dungeon level 10 a burn costs 18, so a second one leaves 464 and a refused one 482.
        Assert.Equal(burnsAgain ? 500f - 36f : 500f - 18f, rig.Health);
    }

    [Fact]
    public void A_charging_sheepman_drops_his_trail_at_his_hooves_and_takes_it_back_after_the_wait()
    {
        ElderSheepmenMovements sheep = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 7, 0), _ => sheep = ChaserRig.Make<ElderSheepmenMovements>(
            EnemyKind.ElderSheepman, Vector3.Zero));
        var trail = sheep.GetComponent<TrailSheepMen>()!;

        rig.world.Seconds(0.6f);
        var pieces = OnTheGround(trail);
        // The whole pool is out by 0.6 s, so the height check below covers all of its pieces.
        Assert.Equal(trail.poolSize, pieces.Count);
        var follower = trail.TrailFollower!.transform.position;
        foreach (var p in pieces) Assert.Equal(follower.Y - 0.78f, p.transform.position.Y, 3);

        rig.world.Seconds(3f);
        Assert.All(trail.pool, p => Assert.Equal(sheep.sceneObject, p.Parent));
    }

    [Fact]
    public void A_trail_keeps_its_pieces_timed_without_a_timed_routine_a_frame()
    {
        ElderSheepmenMovements sheep = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 7, 0), _ => sheep = ChaserRig.Make<ElderSheepmenMovements>(
            EnemyKind.ElderSheepman, Vector3.Zero));
        rig.world.Seconds(0.3f);
        // Counted once the charge is under way. A routine started per frame or per piece would
        // raise the number over the next two seconds.
        int routines = rig.world.rt.routines.Count;
        rig.world.Seconds(2f);
        Assert.Equal(routines, rig.world.rt.routines.Count);
        // Without pieces on the ground the equal counts would prove nothing.
        Assert.NotEmpty(OnTheGround(sheep.GetComponent<TrailSheepMen>()!));
    }
}
