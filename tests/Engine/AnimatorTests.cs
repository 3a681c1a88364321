/*
 * Tests the animator: parameters and triggers that drive state changes, clip events and child
 * switches, pausing, copying, and the easing functions and curves. Most tests share the Fighter
 * controller and MakeFighter, which puts it on an object with a sprite renderer and a Sword child.
 * They set parameters or call Play, step the world in small frames, then read the state name, the
 * sprite or the sword's active flag.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class AnimatorTests
{
    /// <summary>
    /// The image's name becomes the way to tell frames apart, as in "dead_1" for the second frame
    /// of dead.
    /// </summary>
    static Sprite Frame(string name) => new(new PixelImage(name, 1, 1), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Clips play at ten frames a second, so two frames last 0.2 s and the four of attack 0.4 s;
    /// the waits in the tests rest on this.
    /// </summary>
    static AnimationClip Clip(string name, int frames, bool loop) =>
        new(name, Enumerable.Range(0, frames).Select(i => Frame($"{name}_{i}")).ToArray(), 10f, loop);

    /// <summary>A fighter: idle and walk by speed, an attack whose sword hit-box is on from 0.1 s to 0.3 s, hurt, cheer and death.</summary>
    static AnimatorController Fighter()
    {
        var c = new AnimatorController("fighter")
            .AddFloat("speed").AddBool("dead").AddInt("emote").AddTrigger("attack").AddTrigger("hurt");
        c.AddState("idle", Clip("idle", 2, true));
        c.AddState("walk", Clip("walk", 4, true));
        c.AddState("attack", Clip("attack", 4, false).SwitchChild(0.1f, "Sword", true).SwitchChild(0.3f, "Sword", false));
        c.AddState("hurt", Clip("hurt", 2, false));
        c.AddState("cheer", Clip("cheer", 2, true));
        c.AddState("dead", Clip("dead", 2, false));
        // The dead bool stays true, and an any-state transition applies in the dead state as well;
        // without NotToSelf it would restart the clip again and again.
        c.AddAnyStateTransition("dead").When("dead", AnimatorConditionMode.True).NotToSelf();
        c.AddAnyStateTransition("hurt").When("hurt", AnimatorConditionMode.Trigger).NotToSelf();
        c.AddTransition("idle", "walk").When("speed", AnimatorConditionMode.Greater, 0.1f);
        c.AddTransition("walk", "idle").When("speed", AnimatorConditionMode.Less, 0.1f);
        c.AddTransition("idle", "attack").When("attack", AnimatorConditionMode.Trigger);
        c.AddTransition("walk", "attack").When("attack", AnimatorConditionMode.Trigger);
        // Attack and hurt do not loop, so they leave for idle once their clip has played out, with
        // no parameter involved.
        c.AddTransition("attack", "idle").AfterExitTime();
        c.AddTransition("hurt", "idle").AfterExitTime();
        c.AddTransition("idle", "cheer").When("emote", AnimatorConditionMode.Equal, 2);
        c.AddTransition("cheer", "idle").When("emote", AnimatorConditionMode.NotEqual, 2);
        return c;
    }

    /// <summary>
    /// The Sword must keep the name the attack clip switches, and must stay the first child, since
    /// a test reaches it as Children[0]. It starts switched off.
    /// </summary>
    static SceneObject MakeFighter(AnimatorController controller, string name = "fighter", SceneObject? parent = null)
    {
        var o = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<Animator>().controller = controller;
        new SceneObject("Sword", o).SetActive(false);
        return o;
    }

    [Fact]
    public void Parameters_drive_transitions_and_a_trigger_is_used_once()
    {
        SceneObject f = null!; // set by the scene build
        using var w = new TestWorld(() => f = MakeFighter(Fighter()));
        var a = f.GetComponent<Animator>()!;
        // The steps run in order on one animator, each starting from the state the last one left.
        // Two SetTrigger calls before a frame count as one: 0.2 s later the 0.4 s attack is still
        // playing, and 0.3 s after that it is over.
        var steps = new (Action<Animator> act, float seconds, string expected)[]
        {
            (_ => { }, 0.05f, "idle"),
            (x => x.SetFloat("speed", 1f), 0.05f, "walk"),
            (x => x.SetFloat("speed", 0f), 0.05f, "idle"),
            (x => { x.SetTrigger("attack"); x.SetTrigger("attack"); }, 0.2f, "attack"),
            (_ => { }, 0.3f, "idle"),          // played out, back to idle
            (_ => { }, 1.0f, "idle"),          // the trigger was used up: no second attack
            (x => x.SetInteger("emote", 2), 0.05f, "cheer"),
            (x => x.SetInteger("emote", 0), 0.05f, "idle"),
            (x => x.SetTrigger("hurt"), 0.05f, "hurt"),
            (_ => { }, 0.3f, "idle"),
            (x => x.SetBool("dead", true), 0.05f, "dead"),
            (_ => { }, 1.0f, "dead"),          // not restarted every frame while the bool holds
        };
        foreach (var (act, seconds, expected) in steps)
        {
            act(a);
            w.Seconds(seconds, 0.01f);
            Assert.Equal(expected, a.currentStateName);
        }
        // The 0.2 s clip has had over a second, so its normalized time is well past 1, and the
        // sprite stays on its last frame.
        Assert.True(a.normalizedTime > 1f, "death played once through and holds");
        Assert.Equal("dead_1", f.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    /// <summary>
    /// At 0.3 s a frame, one step is longer than the 0.2 s loop: going from 0 to 0.3 passes the
    /// events at 0, 0.15 and 0.2, and all three must run within that step.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.3f)]
    public void Clip_events_run_once_each_as_time_passes_them_including_across_loop_wraps(float frameTime)
    {
        int atStart = 0, late = 0;
        var clip = Clip("spin", 2, true).AddEvent(0f, _ => atStart++).AddEvent(0.15f, _ => late++);
        var c = new AnimatorController("spinner");
        c.AddState("spin", clip);
        // The spinner has no sprite renderer, so clip events must run without one. Its single
        // state starts by itself.
        using var w = new TestWorld(() => new SceneObject("top").AddComponent<Animator>().controller = c);
        w.Seconds(0.9f, frameTime);
        // the 0.2 s clip passed 0, 0.2, 0.4, 0.6, 0.8 and 0.15, 0.35, 0.55, 0.75
        Assert.Equal((5, 4), (atStart, late));
    }

    [Fact]
    public void The_attack_clip_switches_the_sword_on_for_the_swing_and_an_interrupted_swing_leaves_it_off()
    {
        SceneObject f = null!; // set by the scene build
        using var w = new TestWorld(() => f = MakeFighter(Fighter()));
        var a = f.GetComponent<Animator>()!;
        var sword = f.Children[0];
        a.Play("attack");
        // The samples keep 0.05 s away from the switches at 0.1 and 0.3 s, so frame rounding
        // cannot tip them. The times count from the start of the clip, hence the wait of until
        // minus t.
        var samples = new (float until, bool on)[] { (0.05f, false), (0.15f, true), (0.25f, true), (0.35f, false) };
        float t = 0f;
        foreach (var (until, on) in samples)
        {
            w.Seconds(until - t, 0.01f);
            t = until;
            Assert.True(sword.ActiveSelf == on, $"sword {(on ? "on" : "off")} at {until} s");
        }

        // The first swing is at 0.35 of its 0.4 s, so it is still the current state; passing 0 as
        // the time starts it over.
        a.Play("attack", 0f);
        w.Seconds(0.15f, 0.01f);
        Assert.True(sword.ActiveSelf);
        // Hurt cuts in at 0.15 s, before the clip's own switch-off at 0.3 s, and its clip has no
        // switch for the sword. Leaving the attack must therefore turn it off.
        a.SetTrigger("hurt");
        w.Frames(1, 0.01f);
        Assert.Equal("hurt", a.currentStateName);
        Assert.False(sword.ActiveSelf);
    }

    [Fact]
    public void A_disabled_animator_holds_its_frame_and_carries_on_when_enabled()
    {
        SceneObject f = null!; // set by the scene build
        using var w = new TestWorld(() => f = MakeFighter(Fighter()));
        var a = f.GetComponent<Animator>()!;
        var sr = f.GetComponent<SpriteRenderer>()!;
        a.SetFloat("speed", 1f);
        // Walk is four different frames in a loop, so a running animator would change sprite or
        // time during the pause below.
        w.Seconds(0.15f, 0.01f);
        a.enabled = false;
        var (sprite, time) = (sr.sprite, a.normalizedTime);
        w.Seconds(0.5f, 0.01f);
        Assert.Same(sprite, sr.sprite);
        Assert.Equal(time, a.normalizedTime);
        a.enabled = true;
        // A tenth of a second is one frame's length at this rate, enough to move on to another
        // sprite.
        w.Seconds(0.1f, 0.01f);
        Assert.True(a.normalizedTime > time);
        Assert.NotSame(sprite, sr.sprite);
    }

    [Fact]
    public void Copies_of_a_template_keep_their_own_parameters_and_state()
    {
        SceneObject template = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            // The fighter is a child of the template, so the animator of a copy is found on its
            // Children[0].
            template = SceneObject.CreateTemplate("enemy");
            MakeFighter(Fighter(), "body", template);
        });
        var first = SceneObject.Instantiate(template).Children[0].GetComponent<Animator>()!;
        var second = SceneObject.Instantiate(template).Children[0].GetComponent<Animator>()!;
        first.SetFloat("speed", 2f);
        first.SetTrigger("hurt");
        // Hurt lasts 0.2 s, so first is still in it after two frames of 0.01 s, while second has
        // had nothing set and stays idle.
        w.Frames(2, 0.01f);
        Assert.Equal(("hurt", "idle"), (first.currentStateName, second.currentStateName));
        Assert.Equal(0f, second.GetFloat("speed"));

        // This copies the live body itself, in the middle of hurt and with speed 2. The copy must
        // start idle with speed 0: running state and parameter values do not carry over, and the
        // source keeps its own.
        var third = SceneObject.Instantiate(first.sceneObject).GetComponent<Animator>()!;
        w.Frames(2, 0.01f);
        Assert.Equal(("idle", 0f), (third.currentStateName, third.GetFloat("speed")));
        Assert.Equal(2f, first.GetFloat("speed"));
    }

    [Fact]
    public void Unknown_names_are_ignored_and_logged_once()
    {
        SceneObject f = null!; // set by the scene build
        using var w = new TestWorld(() => f = MakeFighter(Fighter()));
        var a = f.GetComponent<Animator>()!;
        // Three rounds of the same mistakes must give one log line per mistake, not one per call.
        for (int i = 0; i < 3; i++)
        {
            a.SetFloat("speeed_typo", 1f);
            a.SetTrigger("dead");            // a bool, not a trigger
            a.Play("no_such_state_here");
            w.Frames(1);
        }
        Assert.Equal((1, 1, 1), (Log.Count("speeed_typo"), Log.Count("'dead' is a Bool"), Log.Count("no_such_state_here")));
        // The calls change nothing: an unknown float reads 0, the dead bool stays false and the
        // state stays idle.
        Assert.Equal(("idle", 0f, false), (a.currentStateName, a.GetFloat("speeed_typo"), a.GetBool("dead")));
    }

    [Fact]
    public void Easings_run_from_0_to_1_and_curves_pass_through_their_keys()
    {
        Func<float, float>[] eases =
        {
            Easing.Linear, Easing.InQuad, Easing.OutQuad, Easing.InOutQuad, Easing.InCubic, Easing.OutCubic,
            Easing.InOutCubic, Easing.InSine, Easing.OutSine, Easing.InOutSine, Easing.InBack, Easing.OutBack,
            Easing.OutElastic, Easing.OutBounce, Easing.InBounce,
        };
        foreach (var e in eases)
        {
            Assert.Equal(0f, e(0f), 4);
            Assert.Equal(1f, e(1f), 4);
            // Input beyond 1 is held at the end value, even for curves that overshoot on the way.
            Assert.Equal(1f, e(7f), 4);
        }
        var linear = AnimationCurve.Linear(1f, 10f, 3f, 20f);
        var smooth = AnimationCurve.EaseInOut(1f, 10f, 3f, 20f);
        // Linear climbs 10 over two seconds, so at 2.5 it is 10 + 0.75 × 10 = 17.5. Before the
        // first key and after the last, the end values hold: 10 at 0 and 20 at 9. The smooth curve
        // meets it at the midpoint, 15.
        var cases = new (AnimationCurve curve, float t, float expected)[]
        {
            (linear, 0f, 10f), (linear, 2f, 15f), (linear, 2.5f, 17.5f), (linear, 9f, 20f),
            (smooth, 1f, 10f), (smooth, 2f, 15f), (smooth, 3f, 20f),
        };
        foreach (var (curve, t, expected) in cases) Assert.Equal(expected, curve.Evaluate(t), 3);
        // The midpoint and ends alone would not tell the curves apart; at 1.2 linear gives 11 and
        // the smooth one, starting slowly, must be lower.
        Assert.True(smooth.Evaluate(1.2f) < linear.Evaluate(1.2f), "eases in");
    }
}
