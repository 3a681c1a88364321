/*
 * Pins down what the engine does at awkward moments: objects that leave, appear or switch
 * themselves while being woken or torn down, loads asked for during loads, places under mirrored
 * or squashed parents, and time scales that are no number. Most tests build a scene of Hooked
 * behaviours, whose hooks do the awkward thing and whose log, often shared, keeps the order of the
 * callbacks. The test then runs frames and compares the log or the state left behind.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class EngineEdgeTests
{
    /// <summary>A behaviour whose hooks are set by the test, logging each by label.</summary>
    public sealed class Hooked : Behaviour
    {
        public List<string>? log;
        public string label = "";
        public Action<Hooked>? awake, onEnable, update, onDestroy;
        void Note(string what) => log?.Add($"{label}:{what}");
        /// <summary>
        /// Logged on both sides of the hook, so a callback set off too early would land between the
        /// two entries.
        /// </summary>
        protected override void Awake() { Note("Awake"); awake?.Invoke(this); Note("Awake done"); }
        protected override void OnEnable() { Note("OnEnable"); onEnable?.Invoke(this); }
        protected override void Start() => Note("Start");
        protected override void Update() { Note("Update"); update?.Invoke(this); }
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() { Note("OnDestroy"); onDestroy?.Invoke(this); }
    }

    public sealed class Plain : Behaviour { }

    /// <summary>
    /// Activation is held back until the method returns, so label and log are set before Awake
    /// runs. Without that, an object made inside a running Update could wake with no log and lose
    /// its first entries.
    /// </summary>
    static Hooked Make(string label, List<string>? log, SceneObject? parent = null)
    {
        using var building = Runtime.Current.DeferActivation();
        var h = new SceneObject(label, parent).AddComponent<Hooked>();
        h.label = label;
        h.log = log;
        return h;
    }

    /// <summary>
    /// When the first child leaves, the second moves from index 1 to index 0, where a plain walk by
    /// index would step over it.
    /// </summary>
    [Theory]
    [InlineData("destroys itself")]
    [InlineData("moves itself to the root")]
    public void A_child_that_leaves_its_parent_as_it_wakes_does_not_keep_its_sibling_asleep(string how)
    {
        var log = new List<string>();
        Hooked second = null!; // set by the scene build
        SceneObject parent = null!;
        using var w = new TestWorld(() =>
        {
            parent = new SceneObject("parent");
            // Switched off first, so that the children wake during the SetActive(true) below and
            // not during the build.
            parent.SetActive(false);
            var first = Make("first", log, parent);
            first.onEnable = h =>
            {
                if (how == "destroys itself") SceneObject.DestroyImmediate(h.sceneObject);
                else h.sceneObject.SetParent(null);
            };
            second = Make("second", log, parent);
        });
        parent.SetActive(true);
        Assert.True(second.sceneObject.activeInHierarchy);
        Assert.Contains("second:OnEnable", log);
    }

    [Theory]
    [InlineData("adds a component")]
    [InlineData("switches itself off and on")]
    public void OnEnable_waits_for_the_end_of_the_behaviours_own_Awake(string how)
    {
        var log = new List<string>();
        using var w = new TestWorld(() =>
        {
            Make("a", log).awake = h =>
            {
                if (how == "adds a component") h.sceneObject.AddComponent<Plain>();
                else { h.enabled = false; h.enabled = true; }
            };
        });
        // The whole log is compared: OnEnable comes once, after Awake has finished, and switching
        // off and on inside Awake leaves no OnDisable behind.
        Assert.Equal(new[] { "a:Awake", "a:Awake done", "a:OnEnable" }, log);
    }

    [Fact]
    public void An_object_made_in_Update_gets_no_LateUpdate_before_its_Start()
    {
        var log = new List<string>();
        using var w = new TestWorld(() =>
        {
            // The spawner updates in both frames, so this flag keeps it to one child.
            bool made = false;
            Make("spawner", null).update = _ =>
            {
                if (made) return;
                made = true;
                Make("child", log);
            };
        });
        w.Frames(2, 0.01f);
        // A LateUpdate in the frame that made the child would show as an extra entry ahead of
        // Start.
        Assert.Equal(new[] { "child:Awake", "child:Awake done", "child:OnEnable", "child:Start", "child:Update", "child:LateUpdate" }, log);
    }

    [Theory]
    // a mirrored parent turns a turned child's points the other way round the y axis
    [InlineData(-1f, 1f, 30f, 1f, 0f)]
    // a squashed parent squashes along its own axes, not along the child's
    [InlineData(2f, 1f, 90f, 1f, 0f)]
    [InlineData(3f, 0.5f, 45f, 2f, -1f)]
    public void World_places_follow_each_parent_in_turn_and_round_trip(float sx, float sy, float childTurn, float px, float py)
    {
        using var w = new TestWorld(() => { });
        var root = new SceneObject("root");
        root.transform.localPosition = new Vector3(5, -2, 0);
        root.transform.localRotation = 20;
        root.transform.localScale = new Vector3(sx, sy, 1);
        var child = new SceneObject("child", root);
        child.transform.localPosition = new Vector3(1, 2, 0);
        child.transform.localRotation = childTurn;
        var leaf = new SceneObject("leaf", child);
        leaf.transform.localPosition = new Vector3(px, py, 0);

        // the leaf's place, worked out one parent at a time
        var inChild = child.transform.localPosition + Rotate(new Vector3(px, py, 0), childTurn);
        // In the second case (1, 0) turned by 90 degrees is (0, 1), and the child's place (1, 2)
        // makes it (1, 3) in the root's space. The root then applies its own scale, turn and
        // place, so x is stretched and not the child's turned axis.
        var expected = root.transform.TransformPoint(inChild);
        AssertNear(expected, leaf.transform.position);
        AssertNear(expected, child.transform.TransformPoint(new Vector3(px, py, 0)));

        var world = new Vector3(-3, 7, 0);
        AssertNear(world, child.transform.TransformPoint(child.transform.InverseTransformPoint(world)));
        // Setting a world position has to undo the same chain of parents that reading it applies.
        leaf.transform.position = world;
        AssertNear(world, leaf.transform.position);
    }

    /// <summary>
    /// Turns a point about the z axis, from x towards y for positive degrees. It is worked out here
    /// so that the child's turn in the expected place doesn't come from the transform under test.
    /// </summary>
    static Vector3 Rotate(Vector3 p, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(p.X * MathF.Cos(a) - p.Y * MathF.Sin(a), p.X * MathF.Sin(a) + p.Y * MathF.Cos(a), p.Z);
    }

    /// <summary>
    /// Compares by distance, since the float sines and cosines leave small rounding errors.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Something_made_while_the_old_scene_is_torn_down_goes_with_it()
    {
        var log = new List<string>();
        using var w = new TestWorld();
        w.rt.scenes.Register("One", () =>
            Make("enemy", log).onDestroy = _ => Make("loot", log));
        w.rt.scenes.Register("Two", () => { });
        w.rt.LoadFirstScene("One");
        w.rt.scenes.Load("Two");
        w.Frames(1);
        // Drops what was logged during the load, so only the frames after it can put an Update of
        // the loot here.
        log.Clear();
        w.Frames(2);
        Assert.Null(SceneObject.Find("loot"));
        Assert.DoesNotContain("loot:Update", log);
    }

    [Theory]
    // the old scene's farewell asks to come back: the load already under way wins
    [InlineData("old scene's OnDestroy", "Two", 1)]
    // the new scene's build sends the game on: that load happens after the next frame
    [InlineData("new scene's build", "Three", 1)]
    public void A_load_asked_for_during_a_load_counts_only_when_the_new_scene_asks(string askedBy, string ends, int twoBuilds)
    {
        using var w = new TestWorld();
        int built = 0;
        w.rt.scenes.Register("One", () =>
            Make("farewell", null).onDestroy = _ => { if (askedBy == "old scene's OnDestroy") w.rt.scenes.Load("One"); });
        w.rt.scenes.Register("Two", () =>
        {
            built++;
            if (askedBy == "new scene's build") w.rt.scenes.Load("Three");
        });
        w.rt.scenes.Register("Three", () => { });
        w.rt.LoadFirstScene("One");
        w.rt.scenes.Load("Two");
        // The first load and one asked for by the new scene need separate frames, and three leave
        // room for both. Were the old scene's request honoured, the run would not settle in Two
        // with a single build.
        w.Frames(3);
        Assert.Equal(ends, w.rt.scenes.ActiveScene.name);
        Assert.Equal(twoBuilds, built);
    }

    /// <summary>
    /// Never ends by itself, so a routine that did get started would still be counted three frames
    /// later and would have logged a tick.
    /// </summary>
    static IEnumerator Tick(List<string> log)
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void A_routine_asked_for_by_a_destroyed_behaviour_never_runs()
    {
        var log = new List<string>();
        using var w = new TestWorld(() =>
            Make("a", null).onDestroy = h => h.StartRoutine(Tick(log)));
        SceneObject.Destroy(SceneObject.Find("a")!);
        w.Frames(3);
        Assert.Empty(log);
        Assert.Equal(0, w.rt.routines.Count);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_is_not_a_number_is_refused_and_the_clock_runs_on(float bad)
    {
        using var w = new TestWorld(() => { });
        // Set to something other than 1 first, so that keeping the old scale can be told from
        // falling back to normal speed.
        Time.timeScale = 0.5f;
        Time.timeScale = bad;
        Assert.Equal(0.5f, Time.timeScale);
        long steps = w.rt.physicsStepCount;
        w.Frames(10, 0.02f);
        Assert.Equal(0.1, w.rt.time.time, 3);
        // Ten frames of 0.02 s at half speed make 0.1 s of game time, about five physics steps;
        // one either way is allowed for time carried between frames.
        Assert.InRange(w.rt.physicsStepCount - steps, 4, 6);
    }
}
