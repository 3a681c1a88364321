/*
 * Fires arrows and sword bolts from a PlayerRig and follows them through flight, hit and return to
 * the pool. Rig prepares the skills, stamina and damage before the player is built, and its scene
 * argument adds an enemy, a wall or a trigger strip. A test usually collects the pool first, turns
 * the player with Face, shoots, runs a number of physics steps and reads positions and active
 * flags. The pool has to be collected before any shot, because it is found among the player's
 * children and shots can leave that place. Shots are reused and not destroyed, so an inactive
 * object means a spent or unused one.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

public class ArrowTests
{
    /// <summary>A player with no critical hits; the scene gets a target enemy or a wall when asked.</summary>
    static PlayerRig Rig(string skills = "", float stamina = 50, Action? scene = null, int damage = 50) => new(prefs: () =>
    {
        // A negative chance lies below any roll from zero up, which keeps the damage figures
        // exact.
        Prefs.SetFloat(ProfileKeys.CritChance, -1f);
        Prefs.SetInt(ProfileKeys.PlayerDamage, damage);
        Prefs.SetFloat(ProfileKeys.playerCurrentStamina, stamina);
        // "Sword3" is the flag SwordSkilllevel3, "Arrow1" ArrowSkilllevel1, …
        foreach (var s in skills.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            typeof(SkillsUnlockable).GetProperty(s[..^1] + "Skilllevel" + s[^1])!.SetValue(null, true);
    }, scene: scene);

    /// <summary>
    /// With 1000 health the target outlives the hardest hit in these tests, 159, so the loss can be
    /// read from a living enemy.
    /// </summary>
    static SceneObject Enemy(float x, float y = 0) =>
        EnemyKit.Assemble(At(new SceneObject("Target"), x, y), 1000).sceneObject;

    /// <summary>
    /// The wall is one unit wide around x, so a wall at 4 has its near face at 3.5, and it is tall
    /// enough to cross the line of fire.
    /// </summary>
    static SceneObject Wall(float x)
    {
        var wall = At(new SceneObject("Wall") { layer = GameLayers.Walls }, x, 0);
        wall.AddComponent<BoxCollider>().size = new Vector2(1, 6);
        return wall;
    }

    static SceneObject At(SceneObject o, float x, float y)
    {
        o.transform.position = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>Turns the player with a short push of the joystick, then lets it go.</summary>
    static void Face(PlayerRig rig, Vector2 direction)
    {
        // The push only has to last long enough to set the facing. The extra step after letting go
        // makes sure the next action sees a centred stick.
        rig.Hold(direction, 0.1f);
        rig.stick.SetScripted(null);
        rig.Steps(1);
    }

    /// <summary>The pool in its order: the player's children carrying the given behaviour, before any shot.</summary>
    static List<SceneObject> Pool<T>(PlayerRig rig) where T : class =>
        rig.player.Children.Where(c => c.GetComponent<T>() != null).ToList();

    static Vector2 Velocity(SceneObject shot) => shot.GetComponent<RigidBody>()!.velocity;

    static void Near(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < within, $"expected {expected}, got {actual}");

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Brings an angle into 0 to 360 so that equal directions compare equal. In C# the remainder
    /// keeps the sign, so -90 stays -90 until 360 is added, giving 270.
    /// </summary>
    static float Turn(float degrees) => ((degrees % 360) + 360) % 360;

    // 53 leaves a remainder in every share, which is dropped: 17.67 → 17, 10.6 → 10, 26.5 → 26
    [Theory]
    [InlineData("sword", "", 1.5f, 53)]
    [InlineData("sword", "Sword3", 1.5f, 159)]
    [InlineData("arrow", "", 4f, 17)]
    [InlineData("arrow", "Arrow1", 4f, 53)]
    [InlineData("arrow", "Arrow1 Arrow2", 4f, 79)]
    [InlineData("bolt", "Sword1", 4f, 10)]
    [InlineData("bolt", "Sword1 Sword3", 4f, 26)]
    public void Each_weapon_takes_its_share_of_the_player_damage(string weapon, string skills, float enemyX, int lost)
    {
        // Shares of 53: the sword deals it once, or three times with Sword3 (159). An arrow deals
        // a third, all of it with Arrow1, and one and a half times with Arrow2, where 79.5 drops
        // to 79. A bolt deals a fifth, or half with Sword3.
        SceneObject enemy = null!; // set by the scene build
        using var rig = Rig(skills, scene: () => enemy = Enemy(enemyX), damage: 53);
        var health = enemy.GetComponent<EnemyHealthManager>()!;
        Face(rig, Vector2.UnitX);

        // An enemy at 1.5 is within reach of the blade. At 4 it is not, so the loss there comes
        // from the bolt alone although the same button is pressed.
        if (weapon == "arrow") rig.controller.ShootArrow();
        else
        {
            // a bolt follows the joystick, so it is held through the start of the swing
            if (weapon == "bolt") rig.stick.SetScripted(Vector2.UnitX);
            rig.Button("Attack").Press();
            rig.Steps(2);
            rig.stick.SetScripted(null);
        }
        rig.Steps(50);

        Assert.Equal(lost, health.enemyMaxHealth - health.enemyCurrentHealth);
    }

    /// <summary>
    /// Columns: joystick, facing, the rotations of the three arrows in degrees, then the velocities
    /// of the first and second arrow. Row two is row one turned a quarter, so (x, y) becomes (-y,
    /// x). In row three the player faces right but the stick points down, and the arrows go down.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float[], Vector2, Vector2> Fans => new()
    {
        // joystick centred: along the facing, the side arrows tilted 0.15 and sped up by 7
        { Vector2.Zero, Vector2.UnitY, new[] { 90f, 105f, 75f }, new(0, 9), new(-1.03838f, 7.92255f) },
        { Vector2.Zero, -Vector2.UnitX, new[] { 180f, 195f, 165f }, new(-9, 0), new(-7.92255f, -1.03838f) },
        // joystick held: along it, the side arrows turned 0.26 rad
        { -Vector2.UnitY, Vector2.UnitX, new[] { -90f, -85f, -95f }, new(0, -9), new(1.79956f, -7.76473f) },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void Key_A_fans_three_arrows_from_the_pool_and_they_come_back_when_spent(
        Vector2 stick, Vector2 facing, float[] rotations, Vector2 straight, Vector2 side)
    {
        using var rig = Rig();
        var arrows = Pool<ArrowStick>(rig);
        Assert.Equal(12, arrows.Count);
        Face(rig, facing);
        rig.stick.SetScripted(stick);
        rig.Steps(1);
        // Clears the sounds counted so far, so the single "Arrow" below belongs to this fan.
        rig.rt.audio.ResetPlayed();

        rig.rt.input.SetKey(Key.A, true);
        rig.Steps(1);
        rig.rt.input.SetKey(Key.A, false);
        rig.Steps(1);

        // Three arrows leave the front of the pool and the fourth stays unused.
        Assert.Equal(new[] { true, true, true, false }, arrows.Take(4).Select(a => a.activeInHierarchy));
        Assert.Equal(rotations.Select(Turn), arrows.Take(3).Select(a => Turn(a.transform.rotation)));
        Near(straight, Velocity(arrows[0]));
        Near(side, Velocity(arrows[1]));
        Assert.Equal(1, rig.rt.audio.PlayedCount("Arrow"));
        // The whole fan costs 2 stamina, not 2 for each arrow.
        Assert.Equal(48, rig.stats.playerCurrentStamina);
        Assert.True(rig.Anim.GetBool("Arrow"));

        rig.Steps(65);
        Assert.All(arrows, a => Assert.False(a.activeInHierarchy));
        // Being inactive is not enough: a spent arrow must hang under the player again.
        Assert.All(arrows, a => Assert.Same(rig.player, a.Parent));
        Assert.False(rig.Anim.GetBool("Arrow"));
    }

    [Fact]
    public void A_shot_takes_the_lowest_free_arrow_so_a_spent_one_is_taken_again()
    {
        using var rig = Rig();
        var arrows = Pool<ArrowStick>(rig);
        Face(rig, Vector2.UnitY);
        // Reads the flags anew at each call, so the same function shows the pool before and after
        // the steps.
        bool[] Flying() => arrows.Take(3).Select(a => a.activeInHierarchy).ToArray();

        rig.controller.ShootArrow();
        // The gap makes the first arrow older than the second, so a moment comes when just the
        // first is spent.
        rig.Steps(20);
        rig.controller.ShootArrow();
        Assert.Equal(new[] { true, true, false }, Flying());

        // the first has flown its 1.2 s, the second has not
        rig.Steps(42);
        Assert.Equal(new[] { false, true, false }, Flying());
        Assert.Same(rig.player, arrows[0].Parent);
        rig.controller.ShootArrow();
        Assert.Equal(new[] { true, true, false }, Flying());
    }

    /// <summary>
    /// A second press after 0.1 s still falls into the pose and is ignored; after 0.4 s it shoots.
    /// Stamina of exactly 2 is too little, and 3 pays for one shot but leaves too little for
    /// another. With Arrow3 each press sends three arrows, so two presses give six.
    /// </summary>
    [Theory]
    [InlineData("", 50, 0.1f, 1)]
    [InlineData("", 50, 0.4f, 2)]
    [InlineData("", 2, 0.4f, 0)]
    [InlineData("", 3, 0.4f, 1)]
    [InlineData("Arrow3", 50, 0.4f, 6)]
    public void The_special_button_shoots_only_out_of_the_pose_and_with_stamina_above_two(
        string skills, float stamina, float gap, int flying)
    {
        using var rig = Rig(skills, stamina);
        var arrows = Pool<ArrowStick>(rig);
        Face(rig, Vector2.UnitX);

        rig.Button("Special").Press();
        // Rounded before the cast, because the division may land just under a whole number and the
        // cast alone would lose a step.
        rig.Steps((int)MathF.Round(gap / PlayerRig.Step));
        rig.Button("Special").Press();
        rig.Steps(1);

        Assert.Equal(flying, arrows.Count(a => a.activeInHierarchy));
    }

    [Fact]
    public void An_arrow_stops_in_a_wall_and_stays_there_until_its_time_is_up()
    {
        // The wall is built with the scene, so it already stands in the arrow's path at the first
        // shot.
        using var rig = Rig(scene: () => Wall(4));
        var arrow = Pool<ArrowStick>(rig)[0];
        Face(rig, Vector2.UnitX);

        rig.controller.ShootArrow();
        rig.Steps(40);
        var landed = arrow.transform.position.X;
        // the wall's face is at 3.5, the tip half a unit ahead of the arrow's centre, sunk in by up to a step
        Assert.InRange(landed, 2.9f, 3.2f + 9 * PlayerRig.Step);
        // The picture changes when the arrow sticks, which tells a landed arrow from one merely
        // slowed down.
        Assert.Equal("arrow_stuck", arrow.GetComponent<SpriteRenderer>()!.sprite!.name);
        // the player walking off does not drag it along
        rig.Hold(-Vector2.UnitY, 0.3f);
        Assert.Equal(landed, arrow.transform.position.X, 3);
        Assert.Equal(0, arrow.transform.position.Y, 3);
        Near(Vector2.Zero, Velocity(arrow));

        // The arrow's time ran on while it was stuck, so these few steps are enough to use it up.
        rig.Steps(10);
        Assert.False(arrow.activeInHierarchy);
    }

    [Fact]
    public void An_arrow_rides_in_the_enemy_it_hit_and_goes_when_the_enemy_goes()
    {
        SceneObject enemy = null!; // set by the scene build
        using var rig = Rig(scene: () => enemy = Enemy(4));
        var arrow = Pool<ArrowStick>(rig)[0];
        Face(rig, Vector2.UnitX);

        rig.controller.ShootArrow();
        rig.Steps(30);
        // The arrow comes from the left, so its place relative to the enemy's centre is negative
        // in X. This offset must hold while the enemy moves.
        var offset = arrow.transform.position - enemy.transform.position;
        Assert.InRange(offset.X, -1f, -0.3f);

        enemy.GetComponent<RigidBody>()!.velocity = new Vector2(0, 3);
        rig.Steps(10);
        Assert.InRange(enemy.transform.position.Y, 0.5f, 0.7f);
        // The enemy covers about 0.6 in 10 steps, so the tolerance of 0.07 lets the arrow lag by
        // roughly one step.
        Near(new Vector2(offset.X, offset.Y), Flat(arrow.transform.position - enemy.transform.position), 0.07f);

        // The arrow must outlive the enemy it rides in: if it were destroyed along with it, the
        // pool would lose an arrow for good.
        SceneObject.Destroy(enemy);
        rig.Steps(2);
        Assert.False(arrow.activeInHierarchy);
        Assert.Same(rig.player, arrow.Parent);
    }

    /// <summary>
    /// The third row has the skill but a centred joystick: with no direction to take, the swing
    /// sends nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f, true)]
    [InlineData(true, 0f, -1f, true)]
    [InlineData(true, 0f, 0f, false)]
    [InlineData(false, 1f, 0f, false)]
    public void A_swing_with_the_first_sword_skill_sends_a_bolt_along_the_joystick(bool skill, float x, float y, bool bolt)
    {
        using var rig = Rig(skill ? "Sword1" : "");
        var bolts = Pool<SpecialSwordAttackMover>(rig);
        Assert.Equal(20, bolts.Count);
        var direction = new Vector2(x, y);
        rig.stick.SetScripted(direction);
        rig.Steps(2);

        rig.Button("Attack").Press();
        rig.Steps(3);

        var flying = bolts.Where(b => b.activeInHierarchy).ToList();
        Assert.Equal(bolt ? 1 : 0, flying.Count);
        // With no bolt the list is empty, and the checks below would fail on its first element.
        if (!bolt) return;
        Assert.Same(bolts[0], flying[0]);
        // The directions in the rows have length 1, so the bolt's speed is 7: a stick at (0, -1)
        // gives (0, -7).
        Near(direction * 7, Velocity(flying[0]));
        var ahead = Flat(flying[0].transform.position - rig.At);
        Near(direction, Vector2.Normalize(ahead));
        // The picture's right side points along the flight, so the bolt is turned as well as
        // moved.
        Near(direction, flying[0].transform.right);
    }

    /// <summary>A strip across the shots' path, three units to the right of the player.</summary>
    static SceneObject? Across(string what)
    {
        // No strip is the control case, showing that the bolt does get past 3.5 when nothing is
        // there to stop it.
        if (what == "nothing") return null;
        var o = what switch
        {
            "a pit" => new SceneObject("Holes") { tag = "FallingHole", layer = GameLayers.Holes },
            "loot" => new SceneObject("Coin") { tag = "Gold", layer = GameLayers.Pickups },
            _ => new SceneObject("CheckPoint") { tag = "CheckPoint" },
        };
        // As a trigger it does not push shots back. At 0.5 wide around 3 it ends at 3.25, so a
        // shot beyond 3.5 has passed it.
        At(o, 3, 0).AddComponent<BoxCollider>().isTrigger = true;
        o.GetComponent<BoxCollider>()!.size = new Vector2(0.5f, 6);
        return o;
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a pit")]
    [InlineData("loot")]
    [InlineData("a checkpoint")]
    public void A_sword_bolt_vanishes_at_any_trigger_but_the_players_while_an_arrow_flies_on(string what)
    {
        SceneObject? across = null;
        using var rig = Rig("Sword1", scene: () => across = Across(what));
        var bolt = Pool<SpecialSwordAttackMover>(rig)[0];
        var arrow = Pool<ArrowStick>(rig)[0];
        Face(rig, Vector2.UnitX);
        rig.stick.SetScripted(Vector2.UnitX);
        rig.Button("Attack").Press();
        rig.Steps(2);
        rig.stick.SetScripted(null);
        rig.Steps(30);
        // One comparison serves both outcomes: without a strip the bolt must be flying past 3.5,
        // with one it must not be.
        Assert.Equal(what == "nothing", bolt.activeInHierarchy && bolt.transform.position.X > 3.5f);
        // The arrow is shot only now, at the same strip, so the two shots are judged one after the
        // other.
        rig.controller.ShootArrow();
        rig.Steps(30);

        Assert.True(arrow.activeInHierarchy && arrow.transform.position.X > 3.5f, $"the arrow stopped at {arrow.transform.position}");
        // The strip must still be there too: a shot neither collects loot nor uses up a
        // checkpoint.
        Assert.True(across == null || across.activeInHierarchy, $"{what} went away");
    }

    [Fact]
    public void In_town_the_special_button_and_key_A_shoot_through_the_real_controls()
    {
        // The rest of the class calls the controller or presses buttons on a small rig; this
        // script takes the same shots in the running game.
        var run = GameRun.Script("player/shots.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
    }
}
