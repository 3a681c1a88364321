using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

/// <summary>The laser ghost's beam, the worm's rhythm and the boss's health, movement and reward, on a bare floor.</summary>
public class GhostWormBossTests
{
    const float Step = 0.02f;

    static T Spawn<T>(string template, Vector3 at, Action<T>? tune = null) where T : Behaviour
    {
        using (Runtime.Current.DeferActivation())
        {
            var part = SceneObject.Instantiate(GameTemplates.Get(template), at).GetComponent<T>();
            Assert.NotNull(part);
            tune?.Invoke(part);
            return part;
        }
    }

    [Theory]
    // dungeon level and what one firing window costs a player who crosses the beam twice: the laser once, with the bonus
    [InlineData(0, 30)]
    [InlineData(10, 42)]
    public void A_ghosts_beam_hurts_a_player_crossing_it_twice_in_one_window_once(int level, int lost)
    {
        AnimateGhost ghost = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 20, 0), _ => ghost = ChaserRig.Make<AnimateGhost>(EnemyKind.LaserGhost, Vector3.Zero),
                                      playerBody: true, dungeonLevel: level);
        Prefs.SetFloat(ProfileKeys.PlayerHpregen, 0f);
        Prefs.SetFloat(ProfileKeys.playerCurrentHealth, 500f);
        // the first cycle's firing window opens two seconds before its end, four seconds in
        rig.world.Seconds(4.3f, Step);
        Assert.True(ghost.Firing);
        var onBeam = ghost.transform.position + ghost.Heading * 4f;
        var away = ghost.transform.position + new Vector3(ghost.Heading.Y, ghost.Heading.X, 0) * 6f;
        for (int crossing = 0; crossing < 2; crossing++)
        {
            rig.player.transform.position = onBeam;
            rig.world.Seconds(0.2f, Step);
            rig.player.transform.position = away;
            rig.world.Seconds(0.2f, Step);
        }
        Assert.Equal(500f - lost, rig.Health, 3);
    }

    [Theory]
    // seconds after the worm wakes and the shots it has fired: one in its first step (both counters start at 0),
    // none while it burrows (2.5 s of its 4 s cycle), then one every 0.5 s of the 1.5 s it stands surfaced
    [InlineData(Step, 1)]
    [InlineData(2.4f, 1)]
    [InlineData(3.1f, 2)]
    [InlineData(3.6f, 3)]
    [InlineData(6.4f, 4)]
    public void A_worm_fires_once_in_its_first_step_and_then_only_while_surfaced(float seconds, int shots)
    {
        WormController worm = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 5, 0), _ => worm = ChaserRig.Make<WormController>(EnemyKind.Worm, Vector3.Zero));
        rig.world.Seconds(seconds, Step);
        Assert.Equal(shots, worm.shotsFired);
    }

    [Theory]
    // whatever makes ordinary enemies hurt more, the boss takes the sword's plain damage
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(true, 100f)]
    public void A_boss_hit_by_a_seven_damage_sword_loses_exactly_seven(bool swordSkill, float critChance)
    {
        BossHealthManager boss = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, -3, 0), _ => boss = Spawn<BossHealthManager>(HazardFactory.Boss, Vector3.Zero, b => b.enemyMaxHealth = 100));
        Prefs.SetInt(ProfileKeys.PlayerDamage, 7);
        Prefs.SetFloat(ProfileKeys.CritChance, critChance);
        SkillsUnlockable.SwordSkilllevel3 = swordSkill;
        rig.world.Frames(3, Step);
        Assert.Equal(100, boss.enemyCurrentHealth);

        var sword = new SceneObject("Sword") { tag = "Weapon" };
        sword.AddComponent<RigidBody>().bodyType = BodyKind.Kinematic;
        sword.AddComponent<BoxCollider>().isTrigger = true;
        sword.transform.position = boss.transform.position;
        rig.world.Frames(3, Step);
        Assert.Equal(93, boss.enemyCurrentHealth);
    }

    [Fact]
    public void A_bosss_kill_gives_fifty_experience_once_and_the_boss_is_gone_half_a_second_later()
    {
        BossHealthManager boss = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 20, 0), _ => boss = Spawn<BossHealthManager>(HazardFactory.Boss, Vector3.Zero));
        Prefs.SetInt(ProfileKeys.XP, 0);
        rig.world.Frames(2, Step);
        boss.enemyCurrentHealth = 0;
        boss.KillEnemy();
        rig.world.Seconds(0.3f, Step);
        Assert.Equal(50, Prefs.GetInt(ProfileKeys.XP));
        Assert.False(boss.sceneObject.IsDestroyed);
        rig.world.Seconds(0.5f, Step);
        Assert.Equal(50, Prefs.GetInt(ProfileKeys.XP));
        Assert.True(boss.sceneObject.IsDestroyed);
    }

    [Theory]
    // the player's distance against the boss's range of 12: only a player strictly inside sets it circling;
    // for its first half second it holds still whatever
    [InlineData(11.9f, 0.6f, true)]
    [InlineData(12f, 0.6f, false)]
    [InlineData(3f, 0.3f, false)]
    public void A_boss_circles_only_a_player_strictly_inside_its_range_once_its_first_half_second_is_over(float distance, float seconds, bool circling)
    {
        BossTemplate boss = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(distance, 0, 0), _ => boss = Spawn<BossTemplate>(HazardFactory.Boss, Vector3.Zero, b =>
        {
            // hold it in place, so the distance stays what the case says
            b.radius = 0f;
            b.range = 12f;
        }));
        rig.world.Seconds(seconds, Step);
        Assert.Equal(circling, boss.Circling);
    }

    /// <summary>Runs the frames after which the mover has chosen its way, puts a wall two units down that way and gives the way.</summary>
    static Vector3 WallAhead(ChaserRig rig, int frames, Behaviour mover, Func<Vector3> heading)
    {
        rig.world.Frames(frames, Step);
        var way = heading();
        var wall = new SceneObject("Wall") { layer = GameLayers.Walls };
        wall.transform.position = mover.transform.position + way * 2f;
        wall.AddComponent<BoxCollider>().size = new Vector2(way.X != 0 ? 1f : 12f, way.Y != 0 ? 1f : 12f);
        return way;
    }

    static void AssertVelocity(Vector2 want, RigidBody body) =>
        Assert.True(Vector2.Distance(body.velocity, want) < 1e-3f, $"velocity {body.velocity}, not {want}");

    [Theory]
    // knocked back half a second into its standing phase for a second, the ghost neither stops nor fires until
    // the knock-back is over; left alone it stands and fires when its window opens
    [InlineData(true)]
    [InlineData(false)]
    public void A_ghost_knocked_back_while_standing_neither_stops_nor_fires_until_the_knock_back_ends(bool knocked)
    {
        AnimateGhost ghost = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 40, 0), _ => ghost = ChaserRig.Make<AnimateGhost>(EnemyKind.LaserGhost, Vector3.Zero,
                                      g => g.GetComponent<FantomController>()!.knockBackTime = 1f));
        var body = ghost.GetComponent<RigidBody>()!;
        rig.world.Seconds(3.5f, Step);
        if (knocked) ghost.GetComponent<FantomController>()!.KnockBack(new Vector2(ghost.Heading.Y, ghost.Heading.X));
        rig.world.Seconds(0.8f, Step);
        Assert.Equal(knocked, body.velocity != Vector2.Zero);
        Assert.Equal(knocked, ghost.distanceshoot == 0f);
        rig.world.Seconds(0.4f, Step);
        Assert.Equal(Vector2.Zero, body.velocity);
        Assert.True(ghost.distanceshoot > 0f);
    }

    [Fact]
    public void A_ghost_that_meets_a_wall_drifts_back_at_speed_one_for_the_rest_of_its_drift_then_stands()
    {
        AnimateGhost ghost = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 40, 0), _ => ghost = ChaserRig.Make<AnimateGhost>(EnemyKind.LaserGhost, Vector3.Zero));
        var heading = WallAhead(rig, 1, ghost, () => ghost.Heading);
        var body = ghost.GetComponent<RigidBody>()!;
        rig.world.Seconds(2.5f, Step);
        AssertVelocity(-new Vector2(heading.X, heading.Y), body);
        rig.world.Seconds(1f, Step);
        Assert.Equal(Vector2.Zero, body.velocity);
    }

    [Fact]
    public void A_worm_that_meets_a_wall_burrows_back_at_its_speed_facing_the_other_way_and_starts_its_next_cycle_unreversed()
    {
        WormController worm = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 40, 0), _ => worm = ChaserRig.Make<WormController>(EnemyKind.Worm, Vector3.Zero));
        // the first step is a cycle of its own; the second chooses the first full cycle's way
        var heading = WallAhead(rig, 2, worm, () => worm.Heading);
        var body = worm.GetComponent<RigidBody>()!;
        var anim = worm.GetComponent<Animator>()!;
        float facing = anim.GetFloat("PlayerPosX");
        rig.world.Seconds(1.5f, Step);
        Assert.True(worm.Reversed);
        AssertVelocity(-new Vector2(heading.X, heading.Y) * worm.movespeed, body);
        Assert.Equal(-facing, anim.GetFloat("PlayerPosX"));
        // surfaced it stands, whatever the wall did
        rig.world.Seconds(1.2f, Step);
        Assert.Equal(Vector2.Zero, body.velocity);
        rig.world.Seconds(1.5f, Step);
        Assert.False(worm.Reversed);
    }

    [Theory]
    // shooters with a pool of 20 whose shots never run out of time: once all are in flight, shots are skipped
    [InlineData(true)]
    [InlineData(false)]
    public void With_all_twenty_shots_in_flight_a_shot_is_skipped(bool isWorm)
    {
        Behaviour shooter = null!; // set by the scene build
        using var rig = new ChaserRig(new Vector3(0, 60, 0), _ =>
        {
            if (isWorm) shooter = ChaserRig.Make<WormController>(EnemyKind.Worm, Vector3.Zero, w => { w.timeToShoot = 0.01f; w.waitTime = 100f; });
            else shooter = Spawn<BossShoot>(HazardFactory.Boss, Vector3.Zero, b => { b.shootTime = 0.01f; b.waitTime = 100f; });
        });
        rig.world.Seconds(4f, Step);
        string shot = isWorm ? HazardFactory.WormSpit : HazardFactory.BossShot;
        int flying = rig.world.rt.AllObjects().Count(o => o.activeInHierarchy && o.name.StartsWith(shot, StringComparison.Ordinal));
        Assert.Equal(20, flying);
        if (isWorm) Assert.Equal(20, ((WormController)shooter).shotsFired);
    }
}
