/*
 * Checks how hits, experience, potions and stat buttons change the player's health and profile.
 * Each test writes its profile values through the rig's prefs callback, which runs before the
 * player is made, then acts on PlayerHealthManager or presses HUD buttons. It steps the world
 * where the result needs a frame, and reads the outcome from Prefs, the HUD and the count of
 * sounds played. A default passed to a Prefs read stands for a key that was not written.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

public class HealthTests
{
    static int Played(PlayerRig rig, string effect) => rig.rt.audio.PlayedCount(effect);

    /// <summary>
    /// Armour counts in whole hundreds, by integer division: 50 / 100 is 0 and the full 30 is lost,
    /// while 100 and 199 both give 1 and nothing is lost. At 200 the factor is 2, which unclamped
    /// would turn a loss of 30 into a gain of 30, so the loss has to stop at 0. The shield row also
    /// has block 100, yet expects no block text or guard sound: the shield comes first.
    /// </summary>
    [Theory]
    [InlineData("shield up", true, 100, 0, 0f, false, 0, 0)]
    [InlineData("block 100", false, 100, 0, 0f, true, 1, 0)]
    [InlineData("armour 50", false, -1, 50, 30f, false, 0, 1)]
    [InlineData("armour 100", false, -1, 100, 0f, false, 0, 1)]
    [InlineData("armour 199", false, -1, 199, 0f, false, 0, 1)]
    [InlineData("armour 200 does not turn the hit into healing", false, -1, 200, 0f, false, 0, 1)]
    [InlineData("armour 1000 does not turn the hit into healing", false, -1, 1000, 0f, false, 0, 1)]
    public void A_hit_honours_shield_block_and_whole_hundreds_of_armour(string how, bool shield, int block, int armor,
        float expectedLoss, bool blocked, int guardSounds, int hitSounds)
    {
        using var rig = new PlayerRig(prefs: () =>
        {
            Prefs.SetInt(ProfileKeys.PlayerBlock, block);
            Prefs.SetInt(ProfileKeys.playerMaxStamina, 100);
            // SpellTests has a shield cast cost 50 and need more than that, so 60 is enough for
            // one.
            Prefs.SetFloat(ProfileKeys.playerCurrentStamina, 60);
        });
        rig.stats.armor = armor;
        rig.Steps(1);
        if (shield) rig.stats.ShieldPlayer();
        Assert.True(shield == rig.stats.shieldactivated, how);
        // Only sounds from the hit itself may count below.
        rig.rt.audio.ResetPlayed();

        rig.stats.HurtPlayer(30);

        Assert.Equal(500f - expectedLoss, Prefs.GetFloat(ProfileKeys.playerCurrentHealth, 500));
        Assert.Equal(blocked, FloatingText.Active.Any(p => p.text == "BLOCKED!"));
        Assert.Equal(guardSounds, Played(rig, "ShieldGuard"));
        Assert.Equal(hitSounds, Played(rig, "PlayerHit"));
        // Armour that takes the whole loss away still lets the hit shake the camera; a shield or a
        // block does not.
        Assert.Equal(!shield && !blocked, CameraController.camshaking);
    }

    /// <summary>
    /// The spikes lie at the origin, where the player also starts, so the two overlap for the whole
    /// second of steps. Damage repeated on each step would take far more than the single 42.
    /// </summary>
    [Fact]
    public void A_hazard_hurts_once_per_touch_with_the_dungeon_level_added()
    {
        using var rig = new PlayerRig(prefs: () => Prefs.SetInt(ProfileKeys.DungeonLevel, 10), scene: () =>
        {
            var spikes = PlayerRig.Zone("Spikes", "Untagged", Vector2.Zero, Vector2.One);
            spikes.AddComponent<HurtPlayer>().damageToGive = 30;
        });
        rig.Steps(50);

        // level 10 adds round(11.5) = 12, halves to even
        Assert.Equal(500f - 42, Prefs.GetFloat(ProfileKeys.playerCurrentHealth, 500));
    }

    /// <summary>
    /// Columns after the name: stored XP, awards, then the expected level, XP, next threshold and
    /// stat points. In the first row 90 + 30 = 120 passes the threshold of 100, leaving 20 towards
    /// 115. The award of 300 leaves 200, which is above 115 but still gives no second level.
    /// </summary>
    public static TheoryData<string, int, int[], int, int, int, int> XpCases => new()
    {
        { "90 stored and 30 more", 90, new[] { 30 }, 1, 20, 115, 5 },
        { "the level curve", 0, new[] { 100, 115, 132 }, 3, 0, 152, 15 },
        { "two levels' worth in one award", 0, new[] { 300 }, 1, 200, 115, 5 },
        { "not enough", 0, new[] { 99 }, 0, 99, 100, 0 },
    };

    [Theory, MemberData(nameof(XpCases))]
    public void Experience_levels_up_at_most_once_per_award_along_the_curve(string how, int storedXp, int[] awards,
        int level, int xp, int xpLeft, int statPoints)
    {
        using var rig = new PlayerRig(prefs: () => Prefs.SetInt(ProfileKeys.XP, storedXp));
        rig.Steps(1);
        foreach (var exp in awards)
        {
            rig.stats.GetXP(exp);
            rig.Steps(1);
        }

        Assert.True(level == Prefs.GetInt(ProfileKeys.lvl), how);
        Assert.Equal(xp, Prefs.GetInt(ProfileKeys.XP));
        Assert.Equal(xpLeft, rig.stats.xpLeft);
        Assert.Equal(statPoints, Prefs.GetInt(ProfileKeys.statPoints));
        // Each level adds 2 damage to the base of 50, so three levels give 56.
        Assert.Equal(50 + 2 * level, Prefs.GetInt(ProfileKeys.PlayerDamage, 50));
        // Every award counts as one kill, whether or not it brings a level.
        Assert.Equal(awards.Length, Prefs.GetInt(ProfileKeys.TotalEnemiesKilled));
        Assert.Equal(level, Played(rig, "LvlUp"));
        Assert.Equal(level > 0, rig.hud.LevelUpPopup!.ActiveSelf);
        Assert.Equal(xpLeft, rig.hud.XpBar!.maxValue);
    }

    [Theory]
    [InlineData("dead", 0f, false, 50f, true)]
    [InlineData("far below zero", -80f, false, 50f, true)]
    [InlineData("a large potion at full health", 500f, true, 500f, false)]
    public void Each_step_clamps_the_stored_health_and_flags_death_while_it_is_gone(string how, float stored, bool potion,
        float inMemory, bool dead)
    {
        using var rig = new PlayerRig(prefs: () => Prefs.SetFloat(ProfileKeys.playerCurrentHealth, stored));
        if (potion) rig.stats.HealPotion();
        // Read before any step, so the later comparison shows that the clamp changes the field and
        // leaves the profile alone: -80 stays -80, and a potion's excess over 500 stays stored.
        float written = Prefs.GetFloat(ProfileKeys.playerCurrentHealth);
        for (int i = 0; i < 3; i++)
        {
            // The flag is static and would stay set, so it is cleared to make every step raise it
            // again.
            DeathMenu.PlayerIsDead = false;
            rig.Steps(1);
            Assert.True(dead == DeathMenu.PlayerIsDead, how);
        }

        Assert.Equal(inMemory, rig.stats.playerCurrentHealth);
        Assert.Equal(potion ? 500f + rig.stats.HPAmount : stored, written);
        Assert.Equal(written, Prefs.GetFloat(ProfileKeys.playerCurrentHealth));
        // When dead, the bar shows 0 although the field holds 50.
        Assert.Equal(Math.Min(500f, Math.Max(0f, stored)), rig.hud.HealthBar!.value);
        Assert.Equal(dead, rig.hud.DeathPanel!.ActiveSelf);
    }

    /// <summary>Stored before the player is made: damage 60, maximum stamina 5, 10 points granted in an earlier run.</summary>
    public static TheoryData<string, int, bool, string, string, int, int> StatCases => new()
    {
        { "adding needs a point", 0, false, "AddDamage", ProfileKeys.PlayerDamage, 60, 0 },
        { "one point buys one add", 1, false, "AddDamage AddDamage", ProfileKeys.PlayerDamage, 62, 0 },
        { "points from an earlier run stay spent", 0, false, "RemoveDamage", ProfileKeys.PlayerDamage, 60, 0 },
        { "after a level-up points come back", 0, true, "AddDamage RemoveDamage RemoveDamage", ProfileKeys.PlayerDamage, 60, 6 },
        { "health stops at 500", 0, true, "AddStamina RemoveHealth", ProfileKeys.playerMaxHealth, 500, 4 },
        { "stamina goes down to 0", 0, true, "AddDamage AddDamage RemoveStamina RemoveStamina", ProfileKeys.playerMaxStamina, 0, 4 },
    };

    /// <summary>
    /// In the fourth row the level-up brings 5 points and raises damage from 60 to 62. The add
    /// makes it 64 with 4 points left, and the two removals bring it to 60 with 6. In the last row
    /// two adds leave 3 points, and only one of the two removals pays a point back, since stamina
    /// can't go below 0.
    /// </summary>
    [Theory, MemberData(nameof(StatCases))]
    public void Stat_buttons_spend_points_and_give_back_only_this_runs(string how, int points, bool levelUp, string presses,
        string key, int value, int pointsLeft)
    {
        using var rig = new PlayerRig(prefs: () =>
        {
            Prefs.SetInt(ProfileKeys.statPoints, points);
            Prefs.SetInt(ProfileKeys.TotalStatPoints, 10);
            Prefs.SetInt(ProfileKeys.PlayerDamage, 60);
            Prefs.SetInt(ProfileKeys.playerMaxStamina, 5);
        });
        rig.Steps(1);
        if (levelUp)
        {
            rig.stats.GetXP(100);
            rig.Steps(1);
        }
        foreach (var name in presses.Split(' '))
        {
            // The press must be accepted in the refused rows too; only the stat and the points
            // show the refusal.
            Assert.True(rig.Button(name).Press());
            rig.Steps(1);
        }

        // The 500 matters for the maximum health row, whose key is not set up above.
        Assert.True(value == Prefs.GetInt(key, 500), $"{how}: {key} is {Prefs.GetInt(key, 500)}");
        Assert.Equal(pointsLeft, Prefs.GetInt(ProfileKeys.statPoints));
    }

    /// <summary>Points taken back need a level-up of this run first; the panel shows what the profile holds.</summary>
    public static TheoryData<string, string, string, float, string> CritCases => new()
    {
        { "three crit chance points", "AddCritChance AddCritChance AddCritChance", ProfileKeys.CritChance, 5.3f, "5.3" },
        { "three crit factor points", "AddCritFactor AddCritFactor AddCritFactor", ProfileKeys.CritFactor, 2.03f, "2.03" },
        { "crit chance stops at 5", "AddCritChance RemoveCritChance RemoveCritChance", ProfileKeys.CritChance, 5f, "5" },
        { "crit factor stops at 2", "AddCritFactor RemoveCritFactor RemoveCritFactor", ProfileKeys.CritFactor, 2f, "2" },
    };

    /// <summary>
    /// Chance starts at 5 and moves by 0.1 a point, factor starts at 2 and moves by 0.01. In the
    /// last two rows the first removal undoes the add and the second has to stop at the starting
    /// value.
    /// </summary>
    [Theory, MemberData(nameof(CritCases))]
    public void Crit_points_move_in_small_steps_and_the_panel_shows_them_short(string how, string presses, string key,
        float value, string shown)
    {
        using var rig = new PlayerRig();
        rig.Steps(1);
        // Exactly the first threshold of 100, so the level-up grants 5 points, enough for three
        // adds.
        rig.stats.GetXP(100);
        rig.Steps(1);
        foreach (var name in presses.Split(' '))
        {
            Assert.True(rig.Button(name).Press());
            rig.Steps(1);
        }

        // Repeated float steps may miss 5.3 by a tiny amount, hence the tolerance; the panel text
        // must still match exactly.
        Assert.True(Math.Abs(value - Prefs.GetFloat(key, 0)) < 1e-5f, $"{how}: {key} is {Prefs.GetFloat(key, 0)}");
        var panel = (key == ProfileKeys.CritChance ? rig.hud.CritChanceText : rig.hud.CritFactorText)!;
        Assert.Equal(shown, panel.text);
    }
}
