/*
 * Assembles the player's whole state machine on each call to Build and keeps nothing between
 * calls. Build registers the parameters, then the clips as states, then the transitions, which
 * refer to states by name. Clip and Swing make the clips; Facing leads into an action and Walk
 * leads out of it, both leaving the direction tests to Towards. PlayerFactory gives the result to
 * the player's Animator and uses SwingLength as the attack time, so the swing's frame rate also
 * sets how long an attack lasts.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The player's animator controller, built from the "player_…" sprites. Walking and jumping face by "VelX"/"VelY",
/// the sword by "RightX"/"RightY"; the bools and the "Jump" trigger start the actions. The swing switches the
/// child "Weapon" on for its frames 1 and 2, after moving it to the side the player faces.
/// </summary>
public static class PlayerAnimations
{
    public const string WeaponChild = "Weapon";

    /// <summary>
    /// These words end the state names and, in lower case, the sprite prefixes: "Up" gives "WalkUp"
    /// and "player_walk_up". A change here must be matched in the sprites and in the cases of Swing
    /// and Towards.
    /// </summary>
    static readonly string[] Directions = { "Down", "Up", "Left", "Right" };

    const float IdleRate = 3, WalkRate = 8, SwingRate = 12, JumpRate = 8, PoseRate = 10, FallRate = 10, DeathRate = 8;
    /// <summary>One pass of the swing: four frames.</summary>
    public const float SwingLength = 4 / SwingRate;
    /// <summary>How far from the body's centre the sword's hit-box sits.</summary>
    const float Reach = 0.8f;

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Player");
        foreach (var f in new[] { "VelX", "VelY", "RightX", "RightY" }) c.AddFloat(f);
        foreach (var b in new[] { "Attack", "AttackUp", "AttackRight", "AttackLeft", "Dead", "Falling", "Bomb", "Arrow" }) c.AddBool(b);
        c.AddTrigger("Jump");

        foreach (var d in Directions) c.AddState("Idle" + d, Clip($"player_idle_{Lower(d)}", IdleRate, true));
        c.entryState = c.FindState("IdleDown");
        foreach (var d in Directions)
        {
            c.AddState("Walk" + d, Clip($"player_walk_{Lower(d)}", WalkRate, true));
            c.AddState("Attack" + d, Swing(d));
            c.AddState("Jump" + d, Clip($"player_jump_{Lower(d)}", JumpRate, false));
            c.AddState("Throw" + d, Clip($"player_throw_{Lower(d)}", PoseRate, false));
            c.AddState("Shoot" + d, Clip($"player_shoot_{Lower(d)}", PoseRate, false));
        }
        c.AddState("Fall", Clip("player_fall", FallRate, false));
        c.AddState("Death", Clip("player_death", DeathRate, false));

        // Death and Fall can cut into any state. NotToSelf keeps a flag that stays true from
        // restarting the clip, and Fall also needs Dead to be false, so the two conditions cannot
        // hold together.
        c.AddAnyStateTransition("Death").When("Dead", AnimatorConditionMode.True).NotToSelf();
        c.AddAnyStateTransition("Fall").When("Dead", AnimatorConditionMode.False)
            .When("Falling", AnimatorConditionMode.True).NotToSelf();

        foreach (var d in Directions)
        {
            foreach (var from in new[] { "Idle" + d, "Walk" + d })
            {
                Facing(c, from, "Attack", "RightX", "RightY", t => t.When("Attack", AnimatorConditionMode.True));
                Facing(c, from, "Jump", "VelX", "VelY", t => t.When("Jump", AnimatorConditionMode.Trigger));
                Facing(c, from, "Throw", "VelX", "VelY", t => t.When("Bomb", AnimatorConditionMode.True));
                Facing(c, from, "Shoot", "VelX", "VelY", t => t.When("Arrow", AnimatorConditionMode.True));
                // "IdleUp" gets all four walks, "WalkUp" just the other three: a transition from a
                // walk to itself would restart its clip.
                foreach (var to in Directions)
                    if ("Walk" + to != from) Towards(c.AddTransition(from, "Walk" + to), "VelX", "VelY", to);
            }
            Facing(c, "Jump" + d, "Attack", "RightX", "RightY", t => t.When("Attack", AnimatorConditionMode.True));
            // Attack, throw and shoot last as long as their bool is true. The jump is started by a
            // trigger, which leaves no flag to wait for, so it ends with its clip unless a swing
            // cuts it short.
            Walk(c, "Attack" + d, t => t.When("Attack", AnimatorConditionMode.False));
            Walk(c, "Jump" + d, t => t.AfterExitTime());
            Walk(c, "Throw" + d, t => t.When("Bomb", AnimatorConditionMode.False));
            Walk(c, "Shoot" + d, t => t.When("Arrow", AnimatorConditionMode.False));
        }
        Walk(c, "Fall", t => t.When("Falling", AnimatorConditionMode.False));
        // Both must hold: the clip has played out and Dead is cleared, so an early revival still
        // waits for the end of the death clip.
        Walk(c, "Death", t => t.AfterExitTime().When("Dead", AnimatorConditionMode.False));
        return c;
    }

    static string Lower(string direction) => direction.ToLowerInvariant();

    static AnimationClip Clip(string prefix, float rate, bool loop)
    {
        var frames = SpriteBank.Frames(prefix);
        // A missing sprite set is only logged. The empty clip still becomes a state, so the
        // transitions that name it can be built.
        if (frames.Length == 0) Log.Line($"player animation {prefix} has no frames");
        return new AnimationClip(prefix, frames, rate, loop);
    }

    static AnimationClip Swing(string direction)
    {
        var clip = Clip($"player_attack_{Lower(direction)}", SwingRate, false);
        var side = direction switch
        {
            "Up" => new Vector3(0, Reach, 0),
            "Left" => new Vector3(-Reach, 0, 0),
            "Right" => new Vector3(Reach, 0, 0),
            _ => new Vector3(0, -Reach, 0),
        };
        // The hit-box is moved at time 0, one frame before it is switched on at 1/12 s, so it
        // starts on the side of this swing and not of the last one. It goes off at 3/12 s, about
        // 0.17 s later.
        clip.AddEvent(0f, o =>
        {
            var weapon = o.FindChild(WeaponChild);
            if (weapon != null) weapon.transform.localPosition = side;
        });
        clip.SwitchChild(1 / SwingRate, WeaponChild, true);
        clip.SwitchChild(3 / SwingRate, WeaponChild, false);
        return clip;
    }

    /// <summary>Transitions into the four facings of an action, chosen by a pair of parameters; no facing yet reads as down.</summary>
    static void Facing(AnimatorController c, string from, string action, string x, string y,
                       Func<AnimatorTransition, AnimatorTransition> when)
    {
        // Down comes last because it carries no direction test and would match any facing if it
        // were tried earlier. The callback runs once for each transition, so all four get the
        // action's own condition.
        foreach (var d in new[] { "Up", "Left", "Right" }) Towards(when(c.AddTransition(from, action + d)), x, y, d);
        when(c.AddTransition(from, action + "Down"));
    }

    /// <summary>Back to walking the way the player faces, or to standing when there is no facing yet.</summary>
    static void Walk(AnimatorController c, string from, Func<AnimatorTransition, AnimatorTransition> when)
    {
        foreach (var d in Directions) Towards(when(c.AddTransition(from, "Walk" + d)), "VelX", "VelY", d);
        when(c.AddTransition(from, "IdleDown"));
    }

    /// <summary>
    /// The limits are strict, so exactly 0.5 does not count. With x and y both 0.7, Up and Right
    /// both match and Facing has added Up first; with both 0.3 neither does, and Facing and Walk
    /// fall through to their untested last transition.
    /// </summary>
    static AnimatorTransition Towards(AnimatorTransition t, string x, string y, string direction) => direction switch
    {
        "Up" => t.When(y, AnimatorConditionMode.Greater, 0.5f),
        "Down" => t.When(y, AnimatorConditionMode.Less, -0.5f),
        "Left" => t.When(x, AnimatorConditionMode.Less, -0.5f),
        _ => t.When(x, AnimatorConditionMode.Greater, 0.5f),
    };
}
