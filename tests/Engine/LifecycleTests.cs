/*
 * Drives a small engine world by hand to pin down when behaviours get their hooks, when physics
 * steps fall, and how routines and timed destroys count time. The tests build objects inside the
 * TestWorld callback or after it, feed in frames of a chosen length, and compare the lists that
 * Recorder and Waiter fill, or what SceneObject.Find returns. Objects built in the callback stay
 * asleep until it ends, so their fields can be set before Awake runs.
 */
using System.Collections;
using Engine;
using Hearthmoor.Tests;

namespace Hearthmoor.Tests.Engine;

public class LifecycleTests
{
    /// <summary>Records every hook it gets, by object name, into a shared list.</summary>
    public sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Make replaces this with the test's own list, so several recorders can write into one
        /// sequence.
        /// </summary>
        public List<string> log = [];
        public string label = "";
        void Note(string what) => log.Add($"{label}:{what}");
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>
    /// The deferral lasts until this method returns, so log and label are in place before Awake
    /// notes them. Within a scene build, waking waits further, for the end of the build.
    /// </summary>
    static Recorder Make(List<string> log, string label, SceneObject? parent = null)
    {
        using var building = Runtime.Current.DeferActivation();
        var o = new SceneObject(label, parent);
        var r = o.AddComponent<Recorder>();
        r.log = log;
        r.label = label;
        return r;
    }

    [Fact]
    public void Hooks_run_in_lifecycle_order_and_scene_objects_wake_after_the_build()
    {
        var log = new List<string>();
        using var w = new TestWorld(() =>
        {
            var r = Make(log, "a");
            // fields set after AddComponent are in place when the scene wakes
            log.Add(r.label == "a" ? "built" : "not built");
        });
        Assert.Equal(new[] { "built", "a:Awake", "a:OnEnable" }, log);
        log.Clear();
        // One frame of 0.02 s is exactly one physics step, so FixedUpdate shows up once, between
        // Start and Update.
        w.rt.Frame(0.02f);
        Assert.Equal(new[] { "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, log);
        log.Clear();
        var obj = SceneObject.Find("a")!;
        obj.SetActive(false);
        obj.SetActive(true);
        SceneObject.Destroy(obj);
        Assert.Equal(new[] { "a:OnDisable", "a:OnEnable" }, log);
        // A frame of 0.001 s is too short to bring on a physics step, so no FixedUpdate is listed.
        // The destroy asked for above takes effect after this frame's LateUpdate, which is why the
        // object still gets Update first.
        w.rt.Frame(0.001f);
        Assert.Equal(new[] { "a:OnDisable", "a:OnEnable", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" }, log);
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void Physics_steps_follow_game_time_and_stop_at_time_scale_zero()
    {
        var log = new List<string>();
        using var w = new TestWorld(() => Make(log, "a"));
        // Ten frames of 0.01 s make 0.1 s of game time, which is five steps of 0.02 s, while
        // Update runs once a frame.
        w.Frames(10, 0.01f);
        Assert.Equal(5, log.Count(l => l == "a:FixedUpdate"));
        Assert.Equal(10, log.Count(l => l == "a:Update"));
        log.Clear();
        Time.timeScale = 0;
        w.Frames(10, 0.05f);
        Assert.Equal(0, log.Count(l => l == "a:FixedUpdate"));
        Assert.Equal(10, log.Count(l => l == "a:Update"));
    }

    /// <summary>
    /// An inactive parent holds back even Awake from its child. A disabled behaviour on an active
    /// object does get Awake, but no OnEnable, Start or frame hooks.
    /// </summary>
    [Fact]
    public void Inactive_parent_keeps_children_asleep_and_disabled_behaviours_get_no_frames()
    {
        var log = new List<string>();
        using var w = new TestWorld(() =>
        {
            var parent = new SceneObject("p");
            parent.SetActive(false);
            Make(log, "child", parent);
            Make(log, "off").enabled = false;
        });
        w.Frames(3, 0.02f);
        Assert.Equal(new[] { "off:Awake" }, log);
        SceneObject.FindAllOfType<Recorder>();
        Assert.Null(SceneObject.Find("child"));
    }

    [Fact]
    public void Objects_created_during_a_frame_start_on_the_next_frame_and_finds_use_the_indexes()
    {
        var log = new List<string>();
        using var w = new TestWorld(() => { });
        w.rt.Frame(0.02f);
        // No scene build is open here, so the object wakes as soon as Make returns. Start waits
        // for the next frame and is therefore the third entry, log[2].
        var r = Make(log, "late");
        r.sceneObject.tag = "Enemy";
        Assert.Equal(new[] { "late:Awake", "late:OnEnable" }, log);
        Assert.Same(r.sceneObject, SceneObject.FindWithTag("Enemy"));
        Assert.Same(r, SceneObject.FindFirstOfType<Recorder>());
        // Changing the tag must also take the object out of the lookup for the old tag.
        r.sceneObject.tag = "Other";
        Assert.Null(SceneObject.FindWithTag("Enemy"));
        w.rt.Frame(0.02f);
        Assert.Equal("late:Start", log[2]);
    }

    public sealed class Waiter : Behaviour
    {
        public List<string> log = new();
        public IEnumerator Scaled()
        {
            yield return new WaitSeconds(0.5f);
            log.Add("scaled");
        }
        public IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.5f);
            log.Add("real");
        }
        public IEnumerator Frames()
        {
            yield return null;
            log.Add("frame1");
            yield return null;
            log.Add("frame2");
        }
    }

    [Fact]
    public void Routines_wait_game_time_real_time_and_frames()
    {
        Waiter wt = null!; // set by the scene build
        using var w = new TestWorld(() => wt = new SceneObject("w").AddComponent<Waiter>());
        w.rt.Frame(0.01f);
        Time.timeScale = 0;
        wt.StartRoutine(wt.Scaled());
        wt.StartRoutine(wt.Real());
        var framed = wt.StartRoutine(wt.Frames());
        w.Frames(1, 0.01f);
        Assert.Equal(new[] { "frame1" }, wt.log);
        // With game time stopped, 100 frames of 0.01 s still add up to 1 s of real time, enough
        // for the 0.5 s real wait but not for the scaled one.
        w.Frames(100, 0.01f);
        Assert.Equal(new[] { "frame1", "frame2", "real" }, wt.log);
        Assert.False(framed.IsRunning);
        Time.timeScale = 1;
        // 49 frames give 0.49 s of game time, just short of the 0.5 s wait; two more bring it to
        // 0.51 s.
        w.Frames(49, 0.01f);
        Assert.DoesNotContain("scaled", wt.log);
        w.Frames(2, 0.01f);
        Assert.Contains("scaled", wt.log);
    }

    [Fact]
    public void Routines_stop_when_stopped_or_when_the_object_is_switched_off()
    {
        Waiter wt = null!; // set by the scene build
        using var w = new TestWorld(() => wt = new SceneObject("w").AddComponent<Waiter>());
        var a = wt.StartRoutine(wt.Scaled());
        wt.StopRoutine(a);
        wt.StartRoutine(wt.Real());
        // Switching the object off ends the real-time wait for good, and switching it on again
        // does not resume it.
        wt.sceneObject.SetActive(false);
        wt.sceneObject.SetActive(true);
        int calls = 0;
        wt.InvokeRepeating(() => calls++, 0.1f, 0.1f);
        // Calls fall at 0.1, 0.2 and so on up to 1.0 s, which makes ten. The extra 0.05 s keeps
        // the end well away from a call, and the run outlasts both 0.5 s waits, so an empty log
        // proves they were stopped.
        w.Seconds(1.05f);
        Assert.Empty(wt.log);
        Assert.Equal(10, calls);
        wt.StopAllRoutines();
        w.Seconds(0.5f);
        Assert.Equal(10, calls);
    }

    [Fact]
    public void Delayed_destroy_uses_game_time()
    {
        using var w = new TestWorld(() => _ = new SceneObject("doomed"));
        SceneObject.Destroy(SceneObject.Find("doomed")!, 0.5f);
        // The object must still be there at 0.45 s and be gone at 0.55 s, either side of the 0.5 s
        // delay.
        w.Seconds(0.45f);
        Assert.NotNull(SceneObject.Find("doomed"));
        w.Seconds(0.1f);
        Assert.Null(SceneObject.Find("doomed"));
    }
}
