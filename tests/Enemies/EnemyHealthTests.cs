/*
 * Checks an enemy's level bonus, critical hits, kill reward and reaction to the weapon. World
 * builds a scene with the player one unit to the left of a single enemy and hands that enemy out.
 * The dungeon level goes into Prefs before the enemy is assembled, since it shapes its starting
 * health, while the tests write the crit settings afterwards and before the first hit.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

public class EnemyHealthTests
{
    /// <summary>A scene with a stand-in player at (-1, 0) and one enemy at the origin, on the given floor.</summary>
    static TestWorld World(int dungeonLevel, float templateHealth, out EnemyHealthManager enemy)
    {
        // A lambda cannot capture an out parameter, so the enemy passes through this local, which
        // is filled by the time the TestWorld constructor returns.
        EnemyHealthManager made = null!; // set by the scene build
        var w = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
            Prefs.SetInt(ProfileKeys.DungeonLevel, dungeonLevel);
            var player = new SceneObject("Player") { tag = "Player" };
            player.transform.position = new Vector3(-1f, 0f, 0f);
            player.AddComponent<PlayerHealthManager>();
            made = EnemyKit.Assemble(new SceneObject("Fantom"), templateHealth);
        });
        enemy = made;
        return w;
    }

    /// <summary>
    /// The newest popup is the last in the list. With no popup the index throws, so call this only
    /// after a hit.
    /// </summary>
    static string LastPopup() => FloatingText.Active[^1].text;

    [Fact]
    public void Level_bonus_rounds_the_single_precision_product_half_to_even()
    {
        // The position in the list is the level: 3 gives 3 but 4 gives 5, and 10 gives 12, so the
        // bonus runs ahead of the level by a growing amount.
        Assert.Equal(new[] { 0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 12, 13, 14 }, Enumerable.Range(0, 13).Select(LevelBonus.For));
        Assert.Equal(34, LevelBonus.For(30));
    }

    /// <summary>
    /// The bonus is added to both the template's health and a base of 10 experience: level 30 gives
    /// 50 + 34 = 84 health and 10 + 34 = 44 experience.
    /// </summary>
    [Theory]
    [InlineData(0, 20f, 20f, 10)]
    [InlineData(4, 20f, 25f, 15)]
    [InlineData(10, 20f, 32f, 22)]
    [InlineData(30, 50f, 84f, 44)]
    public void Deeper_floors_raise_health_and_kill_experience_by_the_level_bonus(int level, float template, float health, int xp)
    {
        using var w = World(level, template, out var enemy);
        Assert.Equal(health, enemy.enemyMaxHealth);
        Assert.Equal(health, enemy.enemyCurrentHealth);

        // Health is set directly, without a hit, so the enemy has to notice its own death in the
        // frames that follow.
        enemy.enemyCurrentHealth = 0;
        w.Seconds(0.5f);
        Assert.Equal(xp, Prefs.GetInt(ProfileKeys.XP));
    }

    /// <summary>
    /// A chance of 100 makes each hit critical and -1 none. The product is rounded half to even: 3
    /// * 1.5 = 4.5 removes 4, 5 * 1.5 = 7.5 removes 8, and 1 * 0.5 removes 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 3, 1.5f, 4, "4  CRIT!!")]
    [InlineData(100f, 5, 1.5f, 8, "8  CRIT!!")]
    [InlineData(100f, 1, 0.5f, 0, "0  CRIT!!")]
    [InlineData(-1f, 5, 1.5f, 5, "5")]
    public void Every_hit_rolls_a_critical_against_the_crit_chance(float chance, int damage, float factor, int removed, string popup)
    {
        using var w = World(0, 100f, out var enemy);
        Prefs.SetFloat(ProfileKeys.CritChance, chance);
        Prefs.SetFloat(ProfileKeys.CritFactor, factor);
        // Five hits take at most 5 * 8 = 40 of the 100 health, so the enemy lives through all of
        // them.
        for (int hit = 1; hit <= 5; hit++)
        {
            enemy.HurtEnemy(damage, Vector2.UnitX);
            Assert.Equal(100f - hit * removed, enemy.enemyCurrentHealth);
            Assert.Equal(popup, LastPopup());
        }
    }

    [Fact]
    public void A_kill_rewards_once_however_long_the_enemy_takes_to_go_and_however_often_it_is_hit_meanwhile()
    {
        using var w = World(0, 3f, out var enemy);
        Prefs.SetFloat(ProfileKeys.CritChance, -1f);
        enemy.HurtEnemy(4, Vector2.UnitX);
        enemy.HurtEnemy(4, Vector2.UnitX);
        // 3 - 4 - 4 = -5: health is not held at zero, and the second hit lands on an enemy that is
        // already beaten.
        Assert.Equal(-5f, enemy.enemyCurrentHealth);

        w.Seconds(0.1f);
        Assert.NotNull(SceneObject.Find("Fantom"));
        enemy.HurtEnemy(4, -Vector2.UnitX);
        Assert.Equal("4", LastPopup());
        // Three hits at or after the kill still leave a single puff.
        Assert.Equal(1, w.rt.AllObjects().Count(o => o.name == "DeathPuff" && o.activeInHierarchy));

        w.Seconds(0.5f);
        Assert.Null(SceneObject.Find("Fantom"));
        // One base reward of 10 on level 0, although each of the three hits left health below
        // zero.
        Assert.Equal(10, Prefs.GetInt(ProfileKeys.XP));
        Assert.Equal(1, Prefs.GetInt(ProfileKeys.TotalEnemiesKilled));
    }

    /// <summary>
    /// The weapon takes 50, and the sword skill triples that to 150; another tag takes nothing.
    /// </summary>
    [Theory]
    [InlineData("Weapon", false, 50f)]
    [InlineData("Weapon", true, 150f)]
    [InlineData("Enemy", false, 0f)]
    public void Only_the_weapon_hurts_on_touch_and_throws_the_enemy_away_from_the_player(string tag, bool swordSkill, float lost)
    {
        using var w = World(0, 200f, out var enemy);
        Prefs.SetFloat(ProfileKeys.CritChance, -1f);
        SkillsUnlockable.SwordSkilllevel3 = swordSkill;
        // No position is set, so the hitbox starts at the origin, right on the enemy.
        var weapon = new SceneObject("Hitbox") { tag = tag };
        weapon.AddComponent<CircleCollider>().isTrigger = true;
        w.Seconds(0.1f);

        Assert.Equal(200f - lost, enemy.enemyCurrentHealth);
        var knock = enemy.GetComponent<FantomController>()!;
        var body = enemy.GetComponent<RigidBody>()!;
        // The player is at (-1, 0), so away from it is along positive X with no Y part. An
        // untouched enemy has a counter below zero and stands still.
        if (lost > 0) Assert.True(body.velocity.X > 0 && MathF.Abs(body.velocity.Y) < 1e-3f, $"velocity {body.velocity}");
        else Assert.True(knock.knockBackCounter < 0 && body.velocity == Vector2.Zero);
    }
}
