using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

public class SpellTests
{
    /// <summary>A player with plenty of mana and no critical hits; the scene gets enemies, pits or posts when asked.</summary>
    static PlayerRig Rig(float stamina = 500, Action? scene = null, int damage = 50) => new(prefs: () =>
    {
        Prefs.SetFloat(ProfileKeys.CritChance, -1f);
        Prefs.SetInt(ProfileKeys.PlayerDamage, damage);
        Prefs.SetInt(ProfileKeys.playerMaxStamina, 500);
        Prefs.SetFloat(ProfileKeys.playerCurrentStamina, stamina);
    }, scene: scene);

    static EnemyHealthManager Enemy(float x, float y = 0, float health = 1000)
    {
        var o = new SceneObject("Target");
        o.transform.position = new Vector3(x, y, 0);
        return EnemyKit.Assemble(o, health);
    }

    static void Face(PlayerRig rig, Vector2 direction)
    {
        rig.Hold(direction, 0.1f);
        rig.stick.SetScripted(null);
        rig.Steps(1);
    }

    static void Choose(PlayerRig rig, string choice)
    {
        switch (choice)
        {
            case "Bomb": rig.controller.ChangeSpellToBomb(); break;
            case "Turret": rig.controller.ChangeSpellToTurret(); break;
            case "Magnet": rig.controller.ChangeSpellToMagnet(); break;
            case "Shield": rig.stats.ChangeSpellToShield(); break;
            case "Arrow": rig.controller.ChangeSpecialToArrow(); break;
            case "Flail": rig.controller.ChangeSpecialToFlail(); break;
            case "Hook": rig.player.GetComponent<grapplingHook>()!.ChangeSpecialToHook(); break;
            // the third arrow skill bought now, with whatever is chosen
            case "Arrow3": SkillsUnlockable.ArrowSkilllevel3 = true; break;
            default: throw new ArgumentException(choice);
        }
        // the controller, the stats and the hook bind what is chosen on their next step
        rig.Steps(1);
    }

    /// <summary>What a press has sent out: the spells' objects, the hook head and the arrows in flight.</summary>
    static string Out(PlayerRig rig)
    {
        var c = rig.controller;
        var found = new List<string>();
        if (c.bomb!.ActiveSelf) found.Add("bomb");
        if (c.turret!.ActiveSelf) found.Add("turret");
        if (c.magnet!.ActiveSelf) found.Add("magnet");
        if (rig.hud.ShieldObject!.ActiveSelf) found.Add("shield");
        if (c.MorningStar!.ActiveSelf) found.Add("flail");
        if (rig.player.GetComponent<grapplingHook>()!.Hooker!.ActiveSelf) found.Add("hook");
        int arrows = SceneObject.FindAllOfType<ArrowStick>().Count(a => a.sceneObject.activeInHierarchy);
        if (arrows > 0) found.Add($"arrows x{arrows}");
        return string.Join(", ", found);
    }

    // The spell button, then the special button, pressed after a run of choices. A choice first clears its button,
    // so the last one made casts alone; the triple shot bought while arrows are chosen lands behind the single
    // shot, which fires and holds the pose, so only one arrow leaves until arrows are chosen again.
    [Theory]
    [InlineData("", "bomb", "arrows x1")]
    [InlineData("Magnet Turret", "turret", "arrows x1")]
    [InlineData("Turret Magnet", "magnet", "arrows x1")]
    [InlineData("Shield", "shield", "arrows x1")]
    [InlineData("Turret Shield Bomb", "bomb", "arrows x1")]
    [InlineData("Flail", "bomb", "flail")]
    [InlineData("Hook", "bomb", "hook")]
    [InlineData("Flail Hook", "bomb", "hook")]
    [InlineData("Hook Arrow", "bomb", "arrows x1")]
    // bought with nothing chosen yet, the skill leaves the first binding, the single shot
    [InlineData("Arrow3", "bomb", "arrows x1")]
    [InlineData("Arrow Arrow3", "bomb", "arrows x1")]
    [InlineData("Arrow Arrow3 Arrow", "bomb", "arrows x3")]
    public void A_press_runs_what_the_choices_bound(string choices, string spell, string special)
    {
        using var rig = Rig();
        Face(rig, Vector2.UnitX);
        foreach (var choice in choices.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Choose(rig, choice);

        rig.hud.SpellButton!.Press();
        rig.Steps(1);
        Assert.Equal(spell, Out(rig));

        rig.hud.SpecialButton!.Press();
        rig.Steps(1);
        Assert.Equal(spell + ", " + special, SpellFirst(Out(rig), spell));
    }

    /// <summary>The spell's object listed first, so the row reads as spell then special.</summary>
    static string SpellFirst(string found, string spell)
    {
        var parts = found.Split(", ").ToList();
        parts.Remove(spell);
        return string.Join(", ", new[] { spell }.Concat(parts));
    }

    [Theory]
    [InlineData("Bomb", "bomb", 8)]
    [InlineData("Turret", "turret", 40)]
    [InlineData("Magnet", "magnet", 35)]
    [InlineData("Shield", "shield", 50)]
    [InlineData("Flail", "flail", 12)]
    public void A_cast_needs_mana_strictly_above_its_cost_and_takes_the_cost(string choice, string sent, int cost)
    {
        foreach (var (stamina, casts) in new[] { (cost, false), (cost + 0.5f, true) })
        {
            using var rig = Rig(stamina);
            Choose(rig, choice);
            var button = (choice == "Flail" ? rig.hud.SpecialButton : rig.hud.SpellButton)!;

            button.Press();
            Assert.Equal(casts ? sent : "", Out(rig));
            Assert.Equal(casts ? stamina - cost : stamina, Prefs.GetFloat(ProfileKeys.playerCurrentStamina, 0), 3);
        }
    }

    [Fact]
    public void A_bomb_flies_stops_bursts_hurts_in_its_window_and_comes_back()
    {
        using var rig = Rig();
        Face(rig, Vector2.UnitX);
        var from = rig.At;

        rig.controller.Bomb(0, 0);
        // the bomb wakes when it first goes out
        var blast = rig.controller.bomb!.GetComponent<BombCollider>()!.bombcollidertransform!;
        Assert.False(rig.hud.SpellButton!.interactable);
        Assert.Null(rig.controller.bomb.Parent);
        Assert.Equal(new Vector2(5, 0), rig.controller.bomb.GetComponent<RigidBody>()!.velocity);
        Assert.Equal(from + new Vector3(0, 0.5f, 0), rig.controller.bomb.transform.position);

        // (time since the throw, moving, blast on, bomb out); the fuse is 1.5 s
        var timeline = new[]
        {
            (0.5f, true, false, true), (1.18f, true, false, true), (1.24f, false, false, true),
            (1.68f, false, false, true), (1.74f, false, true, true), (1.88f, false, true, true), (1.94f, false, false, false),
        };
        float t = 0;
        foreach (var (at, moving, hurting, bombOut) in timeline)
        {
            for (; t < at - 1e-4f; t += PlayerRig.Step) rig.Steps(1);
            var body = rig.controller.bomb.GetComponent<RigidBody>()!;
            Assert.True(moving == (body.velocity != Vector2.Zero), $"moving at {at}");
            Assert.True(hurting == blast.ActiveSelf, $"blast at {at}");
            Assert.True(bombOut == rig.controller.bomb.ActiveSelf, $"bomb out at {at}");
        }
        Assert.Same(rig.player, rig.controller.bomb.Parent);
        Assert.True(rig.hud.SpellButton.interactable);
    }

    [Fact]
    public void An_enemy_in_the_blast_is_hit_once_for_three_times_the_damage()
    {
        EnemyHealthManager enemy = null!; // set by the scene build
        using var rig = Rig(damage: 40, scene: () => enemy = Enemy(0, 1.2f));

        rig.controller.Bomb(0, 0);
        rig.Steps(100);

        Assert.Equal(1000 - 3 * 40, enemy.enemyCurrentHealth);
        Assert.False(rig.controller.bomb!.ActiveSelf);
    }

    [Fact]
    public void A_caught_enemy_is_drawn_seven_percent_of_the_way_each_step()
    {
        EnemyHealthManager enemy = null!; // set by the scene build
        using var rig = Rig(scene: () => enemy = Enemy(4f));
        var hook = rig.player.GetComponent<grapplingHook>()!;
        Choose(rig, "Hook");
        Face(rig, Vector2.UnitX);

        rig.hud.SpecialButton!.Press();
        for (int i = 0; i < 50 && hook.colliderHook == null; i++) rig.Steps(1);
        Assert.Same(enemy.sceneObject, hook.colliderHook);

        float Gap() => Vector2.Distance(new Vector2(rig.At.X, rig.At.Y), enemy.transform.position2D);
        var gaps = new List<float> { Gap() };
        while (gaps[^1] > 1.5f && gaps.Count < 40)
        {
            rig.Steps(1);
            gaps.Add(Gap());
        }
        Assert.True(gaps.Count > 5, $"pulled only {gaps.Count} steps");
        for (int i = 1; i < gaps.Count; i++)
            Assert.Equal(gaps[i - 1] * 0.93f, gaps[i], 2);

        // close enough, the pull stops
        rig.Steps(3);
        Assert.Equal(gaps[^1], Gap(), 3);
    }

    [Fact]
    public void A_player_drawn_to_a_post_crosses_a_pit_without_falling_but_a_walk_falls_in()
    {
        using var rig = Rig(scene: () =>
        {
            PlayerRig.Zone("Pit", "FallingHole", new Vector2(2.5f, 0), new Vector2(2.6f, 4), GameLayers.Holes);
            var post = SceneObject.Instantiate(SpellTemplates.Get(SpellTemplates.HookPost), new Vector3(6.3f, 0, 0), 0f);
            post.name = "Post";
        });
        Choose(rig, "Hook");
        Face(rig, Vector2.UnitX);
        var start = rig.At;

        rig.hud.SpecialButton!.Press();
        rig.Steps(75);

        Assert.InRange(rig.At.X, 4.3f, 5f);
        Assert.False(rig.controller.isFalling);
        Assert.Equal(500, rig.stats.playerCurrentHealth);

        // the same way on foot ends in the pit
        rig.Steps(40);
        rig.player.transform.position = start;
        rig.Hold(Vector2.UnitX, 0.5f);
        Assert.True(rig.controller.isFalling);
    }

    [Fact]
    public void A_hook_press_before_it_re_arms_does_nothing()
    {
        using var rig = Rig();
        var hook = rig.player.GetComponent<grapplingHook>()!;
        Choose(rig, "Hook");
        Face(rig, Vector2.UnitX);

        hook.ShootHook();
        rig.Steps(10);
        var head = hook.Hooker!.transform.position;
        hook.ShootHook();
        rig.Steps(1);
        Assert.True(hook.Hooker.transform.position.X > head.X, "the first shot flies on");

        // the head's second is up and it re-arms; a press shoots again from the player
        rig.Steps(45);
        Assert.False(hook.Hooker.ActiveSelf);
        hook.ShootHook();
        rig.Steps(1);
        Assert.True(hook.Hooker.ActiveSelf);
        Assert.InRange(hook.Hooker.transform.position.X - rig.At.X, 0, 0.5f);
    }

    [Fact]
    public void Each_touch_of_the_flail_head_deals_three_times_the_damage()
    {
        EnemyHealthManager enemy = null!; // set by the scene build
        using var rig = Rig(damage: 30, scene: () => enemy = Enemy(1.2f, 0));
        Choose(rig, "Flail");

        rig.hud.SpecialButton!.Press();
        rig.Steps(150);

        float lost = 1000 - enemy.enemyCurrentHealth;
        Assert.True(lost >= 90, $"lost {lost}");
        Assert.Equal(0, lost % 90);
        Assert.False(rig.controller.MorningStar!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 25)]
    public void The_burning_ring_hits_one_touching_enemy_a_second_between_them_all(bool third, int hit)
    {
        EnemyHealthManager a = null!, b = null!; // set by the scene build
        using var rig = Rig(scene: () => (a, b) = (Enemy(0.9f, 0), Enemy(-0.9f, 0)));
        SkillsUnlockable.ShieldSkilllevel2 = true;
        SkillsUnlockable.ShieldSkilllevel3 = third;
        Choose(rig, "Shield");

        rig.hud.SpellButton!.Press();
        rig.Steps(175);

        // 3.5 s of touching: three hits of a fifth (or half) of 50, shared by the two
        Assert.Equal(3 * hit, 2000 - a.enemyCurrentHealth - b.enemyCurrentHealth);
    }

    [Fact]
    public void The_magnet_draws_loot_in_its_field_and_leaves_chests_where_they_are()
    {
        SceneObject coin = null!, far = null!, chest = null!; // set by the scene build
        using var rig = Rig(scene: () =>
        {
            coin = SceneObject.Instantiate(PickupTemplates.GoldCoin, new Vector3(7.5f, 0, 0), 0f);
            far = SceneObject.Instantiate(PickupTemplates.GoldCoin, new Vector3(5, 4, 0), 0f);
            chest = SceneObject.Instantiate(PickupTemplates.LootChest, new Vector3(5, -2, 0), 0f);
        });
        Choose(rig, "Magnet");
        rig.hud.SpellButton!.Press();
        rig.controller.magnet!.transform.position = new Vector3(5, 0, 0);

        rig.Steps(25);
        Assert.InRange(coin.transform.position.X, 5.2f, 6.5f);
        Assert.Equal(new Vector3(5, 4, 0), far.transform.position);
        Assert.Equal(new Vector3(5, -2, 0), chest.transform.position);

        // it rests on the magnet, not through it
        rig.Steps(50);
        Assert.Equal(5.25f, coin.transform.position.X, 2);
    }

    [Fact]
    public void A_bomb_that_touches_an_enemy_rides_with_it_until_just_before_the_blast()
    {
        EnemyHealthManager enemy = null!; // set by the scene build
        using var rig = Rig(scene: () => enemy = Enemy(0, 0.9f));
        var enemyBody = enemy.GetComponent<RigidBody>()!;
        enemyBody.bodyType = BodyKind.Kinematic;
        enemyBody.velocity = new Vector2(2, 0);

        rig.controller.Bomb(0, 0);
        var bomb = rig.controller.bomb!.GetComponent<RigidBody>()!;
        rig.Steps(55);
        Assert.Equal(new Vector2(2, 0), bomb.velocity);

        rig.Steps(7);
        Assert.Equal(Vector2.Zero, bomb.velocity);
    }

    // a thrown bomb holds the player still for the throw's 0.3 s, a hook shot for 0.2 s
    [Theory]
    [InlineData("Bomb", 0.3f)]
    [InlineData("Hook", 0.2f)]
    public void A_throw_holds_the_player_still_for_a_moment(string choice, float still)
    {
        using var rig = Rig();
        Choose(rig, choice);
        Face(rig, Vector2.UnitX);
        var from = rig.At;

        (choice == "Hook" ? rig.hud.SpecialButton : rig.hud.SpellButton)!.Press();
        rig.Hold(-Vector2.UnitY, still - 0.04f);
        Assert.Equal(from.Y, rig.At.Y, 3);

        rig.Hold(-Vector2.UnitY, 0.2f);
        Assert.True(rig.At.Y < from.Y - 0.5f, $"still at {rig.At.Y}");
    }
}
