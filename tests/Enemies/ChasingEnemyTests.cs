/*
 * Checks how fantoms, elder sheepmen and fantom spawners move and keep time, and how a deeper
 * floor strengthens enemies. Each test places enemies in a ChaserRig scene, through ChaserRig.Make
 * where fields must be set before the enemy wakes. The distance to the rig's player decides
 * whether an enemy chases, so a test fixes that distance, runs some seconds, and reads positions,
 * velocities, colours or animation states.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

public class ChasingEnemyTests
{
    /// <summary>
    /// At 8 units the fantom covers 2.5 * 0.5 = 1.25; at 9.5 it is too far away to chase, and at
    /// 0.2 it is already close enough to stay put.
    /// </summary>
    [Theory]
    // distance to the player, knocked back (away from the player), least and most it closes in over 0.5 s
    [InlineData(9.5f, false, 0f, 0f)]
    [InlineData(8f, false, 1.25f, 1.25f)]
    [InlineData(0.2f, false, 0f, 0f)]
    [InlineData(10f, true, -0.2f, 0f)]
    [InlineData(5f, true, -0.8f, -0.1f)]
    public void A_fantom_glides_at_its_speed_to_a_near_player_and_slides_back_only_when_near(
        float distance, bool knocked, float least, float most)
    {
        FantomMovements fantom = null!; // set by the scene build
        using var rig = new ChaserRig(Vector3.Zero, _ => fantom = ChaserRig.Make<FantomMovements>(
            EnemyKind.Fantom, new Vector3(distance, 0, 0), f => f.moveSpeed = 2.5f));
        if (knocked) fantom.GetComponent<FantomController>()!.KnockBack(Vector2.UnitX);

        rig.world.Seconds(0.5f);

        // The player is at the origin, so the fantom's distance from it is what remains: 8 - 6.75
        // = 1.25 closed. Sliding back makes this negative.
        float closed = distance - fantom.transform.position2D.Length();
        Assert.InRange(closed, least - 1e-3f, most + 1e-3f);
        Assert.Equal(0f, fantom.transform.position.Y, 3);
    }

    [Fact]
    public void An_elder_sheepman_glows_red_and_stands_for_the_wind_up_then_charges_at_the_player()
    {
        ElderSheepmenMovements sheep = null!; // set by the scene build
        // The running counter is set along with its full length, so the first wind-up also lasts
        // 0.8 s.
        using var rig = new ChaserRig(new Vector3(0, 7, 0), _ => sheep = ChaserRig.Make<ElderSheepmenMovements>(
            EnemyKind.ElderSheepman, Vector3.Zero, s => { s.chargeloadTime = s.chargeloadcounter = 0.8f; s.moveSpeed = 7f; }));
        var body = sheep.GetComponent<RigidBody>()!;
        var sprite = sheep.GetComponent<SpriteRenderer>()!;
        var animator = sheep.GetComponent<Animator>()!;

        rig.world.Seconds(0.4f);
        Assert.Equal(Color.Red, sprite.color);
        Assert.Equal(Vector2.Zero, body.velocity);
        Assert.Equal(EnemyAnimations.Windup, animator.currentStateName);
        // over the red tint he glows with a pale copy of his pose and a rim, and he shakes
        var look = sheep.GetComponent<SheepmanLook>()!;
        Assert.True(look.glow!.enabled && look.rim!.enabled);
        Assert.Same(sprite.sprite, look.glow.sprite);
        Assert.NotEqual(Vector2.Zero, sprite.drawOffset);

        // One second in, 0.2 s after the wind-up ends, he has charged about 1.4 of the 7 units and
        // is still on his way straight up, which gives the velocity (0, 7).
        rig.world.Seconds(0.6f);
        Assert.True(Vector2.Distance(body.velocity, new Vector2(0, 7)) < 1e-3f, $"velocity {body.velocity}");
        Assert.Equal(EnemyAnimations.Charge, animator.currentStateName);
        Assert.True(sheep.isCharging);

        // Taking the player far out of reach ends the charge. He goes back to walking at 1.5, not
        // at the charge's moveSpeed of 7.
        rig.player.transform.position = new Vector3(0, 40, 0);
        rig.world.Seconds(0.1f);
        Assert.Equal(Color.White, sprite.color);
        Assert.False(look.glow.enabled || look.rim.enabled);
        Assert.Equal(Vector2.Zero, sprite.drawOffset);
        Assert.False(sheep.isCharging);
        Assert.StartsWith(EnemyAnimations.Walk, animator.currentStateName);
        Assert.Equal(1.5f, body.velocity.Length(), 3);
    }

    [Fact]
    public void A_fantom_spawner_raises_a_fantom_at_itself_every_spawn_time_without_end()
    {
        var at = new Vector3(3, 4, 0);
        // The player is over 30 units away, so a new fantom does not chase and can still be found
        // exactly on the spawner.
        using var rig = new ChaserRig(new Vector3(0, -30, 0), _ =>
            ChaserRig.Make<FantomSpawner>(EnemyKind.FantomSpawner, at, s => s.spawnTime = 3f));
        int Fantoms() => SceneObject.FindAllOfType<FantomMovements>().Count;

        rig.world.Seconds(2.9f);
        Assert.Equal(0, Fantoms());
        rig.world.Seconds(0.2f);
        Assert.Equal(1, Fantoms());
        Assert.Equal(at, SceneObject.FindFirstOfType<FantomMovements>()!.transform.position);
        // 30.1 s in all, so spawns at 3, 6 and so on up to 30 make ten.
        rig.world.Seconds(27f);
        Assert.Equal(10, Fantoms());
    }

    /// <summary>
    /// The rows hold the values before the bonus: a fantom on level 10 ends with 60 + 12 = 72
    /// health and 12 + 12 = 24 touch damage.
    /// </summary>
    [Theory]
    [InlineData(EnemyKind.Fantom, 60f, 12f)]
    [InlineData(EnemyKind.FlameMob, 80f, 15f)]
    [InlineData(EnemyKind.ElderSheepman, 150f, 25f)]
    public void The_floor_bonus_is_added_once_when_each_enemy_is_made(EnemyKind kind, float health, float touch)
    {
        const int bonus = 12;
        var made = new List<SceneObject>();
        using var rig = new ChaserRig(new Vector3(0, -30, 0), _ =>
        {
            made.Add(EnemyFactory.Spawn(kind, new Vector3(-20, 20, 0)));
            made.Add(EnemyFactory.Spawn(kind, new Vector3(20, 20, 0)));
        }, dungeonLevel: 10);
        rig.world.Frames(2);
        // Made after the world has started running, unlike the first two, and must get the same
        // bonus.
        made.Add(EnemyFactory.Spawn(kind, new Vector3(0, 25, 0)));
        // Switching an enemy off and on again must not add the bonus a second time.
        made[0].SetActive(false);
        made[0].SetActive(true);
        rig.world.Frames(2);

        foreach (var enemy in made)
        {
            Assert.Equal(health + bonus, enemy.GetComponent<EnemyHealthManager>()!.enemyMaxHealth);
            Assert.Equal(touch + bonus, enemy.GetComponent<HurtPlayer>()!.damageToGive);
        }
    }
}
