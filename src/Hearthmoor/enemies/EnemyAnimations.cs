using Engine;

namespace Hearthmoor;

/// <summary>
/// The animator controllers of the fantom, the flame mob and the elder sheepman, made once and shared. Each also
/// declares the "isHit" and "finishHit" triggers the sword reaction sets every frame.
/// </summary>
public static class EnemyAnimations
{
    public const string Walk = "Walk", Windup = "Windup", Charge = "Charge";
    /// <summary>Values of the sheepman's "mode" parameter.</summary>
    public const int WalkMode = 0, WindupMode = 1, ChargeMode = 2;

    sealed class Made { public AnimatorController? fantom, flameMob, sheepman; }

    static Made Controllers => Runtime.Current.State<Made>();

    public static AnimatorController Fantom() => Controllers.fantom ??= BuildFantom();
    public static AnimatorController FlameMob() => Controllers.flameMob ??= BuildFlameMob();
    public static AnimatorController Sheepman() => Controllers.sheepman ??= BuildSheepman();

    static AnimationClip Clip(string prefix, float fps, bool loop = true) => new(prefix, SpriteBank.Frames(prefix), fps, loop);

    static AnimatorController WithHitTriggers(string name) =>
        new AnimatorController(name).AddTrigger("isHit").AddTrigger("finishHit");

    /// <summary>Drifts; flutters when close enough to strike; shows its hurt face while the hit lasts.</summary>
    static AnimatorController BuildFantom()
    {
        var c = WithHitTriggers("Fantom").AddFloat("posX").AddFloat("posY").AddTrigger("Attack");
        c.AddState("Float", Clip("fantom_float", 6f));
        c.AddState("Attack", Clip("fantom_float", 18f, loop: false));
        c.AddState("Hit", Clip("fantom_hit", 6f));
        // the reaction sets "isHit" every frame it lasts; re-entering keeps it from going stale
        c.AddAnyStateTransition("Hit").When("isHit", AnimatorConditionMode.Trigger);
        c.AddTransition("Hit", "Float").When("finishHit", AnimatorConditionMode.Trigger);
        c.AddTransition("Float", "Attack").When("Attack", AnimatorConditionMode.Trigger);
        c.AddTransition("Attack", "Float").AfterExitTime();
        return c;
    }

    static AnimatorController BuildFlameMob()
    {
        var c = WithHitTriggers("FlameMob").AddBool("moving");
        c.AddState("Idle", Clip("flamemob_idle", 8f));
        c.AddState("Dash", Clip("flamemob_dash", 12f));
        c.AddTransition("Idle", "Dash").When("moving", AnimatorConditionMode.True);
        c.AddTransition("Dash", "Idle").When("moving", AnimatorConditionMode.False);
        return c;
    }

    /// <summary>
    /// Walks the way "posX"/"posY" point while wandering (always straight along an axis); winds up facing the
    /// camera and charges sideways as "mode" says.
    /// </summary>
    static AnimatorController BuildSheepman()
    {
        var c = WithHitTriggers("ElderSheepman").AddFloat("posX").AddFloat("posY").AddInt("mode");
        foreach (var way in new[] { "down", "up", "left", "right" }) c.AddState(WalkState(way), Clip("sheepman_walk_" + way, 6f));
        c.AddState(Windup, Clip("sheepman_windup", 10f));
        c.AddState(Charge, Clip("sheepman_charge", 12f));

        c.AddAnyStateTransition(Windup).NotToSelf().When("mode", AnimatorConditionMode.Equal, WindupMode);
        c.AddAnyStateTransition(Charge).NotToSelf().When("mode", AnimatorConditionMode.Equal, ChargeMode);
        WalkWay(c, "right", "posX", AnimatorConditionMode.Greater, 0.5f, "posY");
        WalkWay(c, "left", "posX", AnimatorConditionMode.Less, -0.5f, "posY");
        WalkWay(c, "up", "posY", AnimatorConditionMode.Greater, 0.5f, "posX");
        WalkWay(c, "down", "posY", AnimatorConditionMode.Less, -0.5f, "posX");
        // a charge's slanted heading names no way: walk on facing the camera until the next wander pick
        c.AddTransition(Windup, WalkState("down")).When("mode", AnimatorConditionMode.Equal, WalkMode);
        c.AddTransition(Charge, WalkState("down")).When("mode", AnimatorConditionMode.Equal, WalkMode);
        return c;
    }

    /// <summary>"WalkDown", "WalkUp", "WalkLeft", "WalkRight".</summary>
    static string WalkState(string way) => Walk + char.ToUpperInvariant(way[0]) + way[1..];

    /// <summary>One way of walking: along its axis past the threshold and nearly still across it, so only one way holds.</summary>
    static void WalkWay(AnimatorController c, string way, string along, AnimatorConditionMode mode, float threshold, string across) =>
        c.AddAnyStateTransition(WalkState(way)).NotToSelf()
            .When("mode", AnimatorConditionMode.Equal, WalkMode)
            .When(along, mode, threshold)
            .When(across, AnimatorConditionMode.Greater, -0.5f)
            .When(across, AnimatorConditionMode.Less, 0.5f);
}
