/*
 * Builds each hazard's state graph when it is first asked for and hands the same controller to
 * later callers. Clips take their frames from SpriteBank by name prefix. Behaviours steer the
 * graphs through parameter names alone, as GhostLook does with "Charging", so a string renamed
 * here must be renamed in those behaviours too.
 */
using Engine;

namespace Hearthmoor;

/// <summary>
/// The animator controllers of the laser ghost, the worm and its dirt, the boss and the spikes, made once a run
/// and shared by every copy.
/// </summary>
public static class HazardAnimations
{
    sealed class Made { public AnimatorController? ghost, worm, dirt, boss, spikes; }

    /// <summary>
    /// The slots sit in the runtime's state and not in static fields, which ties the controllers to
    /// the run.
    /// </summary>
    static Made Controllers => Runtime.Current.State<Made>();

    /// <summary>
    /// Builds only while the slot is null; since callers share the result, changing a returned
    /// controller changes it for all its users.
    /// </summary>
    public static AnimatorController Ghost() => Controllers.ghost ??= BuildGhost();
    public static AnimatorController Worm() => Controllers.worm ??= BuildWorm();
    public static AnimatorController Dirt() => Controllers.dirt ??= BuildDirt();
    public static AnimatorController Boss() => Controllers.boss ??= BuildBoss();
    public static AnimatorController Spikes() => Controllers.spikes ??= BuildSpikes();

    static AnimationClip Clip(string prefix, float fps, bool loop = true) => new(prefix, SpriteBank.Frames(prefix), fps, loop);

    /// <summary>
    /// HurtBoss and HurtEnemy set these triggers by name; of the graphs built with them, only the
    /// boss's has transitions on them.
    /// </summary>
    static AnimatorController WithHitTriggers(string name) =>
        new AnimatorController(name).AddTrigger("isHit").AddTrigger("finishHit");

    /// <summary>Floats faintly; gathers its light while it stands and fires.</summary>
    static AnimatorController BuildGhost()
    {
        var c = WithHitTriggers("LaserGhost").AddFloat("posx").AddFloat("posy").AddBool("Charging");
        c.AddState("Float", Clip("laserghost_float", 6f));
        c.AddState("Charge", Clip("laserghost_charge", 8f));
        c.AddTransition("Float", "Charge").When("Charging", AnimatorConditionMode.True);
        c.AddTransition("Charge", "Float").When("Charging", AnimatorConditionMode.False);
        return c;
    }

    /// <summary>A mound that travels while it digs; it breaks the ground, rears up and spits while surfaced.</summary>
    static AnimatorController BuildWorm()
    {
        var c = WithHitTriggers("Worm").AddBool("Moving").AddBool("Attack").AddFloat("PlayerPosX");
        c.AddState("Burrowed", Clip("worm_burrowed", 6f));
        // Played once, so that its end can pass on to the looping Spit. Moving leads back to
        // Burrowed from both states, so a worm that digs in while still surfacing skips the spit.
        c.AddState("Surface", Clip("worm_surface", 10f, loop: false));
        c.AddState("Spit", Clip("worm_shoot", 6f));
        c.AddTransition("Burrowed", "Surface").When("Attack", AnimatorConditionMode.True);
        c.AddTransition("Surface", "Spit").AfterExitTime();
        c.AddTransition("Surface", "Burrowed").When("Moving", AnimatorConditionMode.True);
        c.AddTransition("Spit", "Burrowed").When("Moving", AnimatorConditionMode.True);
        return c;
    }

    static AnimatorController BuildDirt()
    {
        var c = new AnimatorController("WormDirt").AddBool("Jumping");
        c.AddState("Dig", Clip("dust", 10f));
        return c;
    }

    static AnimatorController BuildBoss()
    {
        var c = WithHitTriggers("Boss").AddBool("Attacking");
        c.AddState("Idle", Clip("boss_idle", 6f));
        c.AddState("Attack", Clip("boss_attack", 8f));
        c.AddState("Hurt", Clip("boss_hurt", 6f));
        c.AddTransition("Idle", "Attack").When("Attacking", AnimatorConditionMode.True);
        c.AddTransition("Attack", "Idle").When("Attacking", AnimatorConditionMode.False);
        // A hit breaks into Idle and Attack alike. Hurt is left only on finishHit, and then to
        // Idle, from where Attack follows again if Attacking still holds.
        c.AddAnyStateTransition("Hurt").When("isHit", AnimatorConditionMode.Trigger);
        c.AddTransition("Hurt", "Idle").When("finishHit", AnimatorConditionMode.Trigger);
        return c;
    }

    /// <summary>The blades shoot up and stand while "Pikes" holds; they sink back flat.</summary>
    static AnimatorController BuildSpikes()
    {
        var c = new AnimatorController("Spikes").AddBool("Pikes");
        c.AddState("Down", Clip("spikes_down", 1f));
        // Not looped, so the blades rise once per "Pikes" instead of shooting up again and again.
        c.AddState("Up", Clip("spikes_up", 18f, loop: false));
        c.AddTransition("Down", "Up").When("Pikes", AnimatorConditionMode.True);
        c.AddTransition("Up", "Down").When("Pikes", AnimatorConditionMode.False);
        return c;
    }
}
