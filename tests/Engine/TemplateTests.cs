/*
 * Checks how object templates are copied and how the template registry builds and keeps them. The
 * first test builds a template in the scene build, instantiates it, then edits the template to
 * show that the copy holds its own data. The second counts builder runs through repeated lookups,
 * a scene change and a second runtime. Both work inside a TestWorld, which has to exist before
 * templates are made or fetched.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class TemplateTests
{
    public sealed class Holder : Behaviour
    {
        public int health = 10;
        public string label = "x";
        public SceneObject? inside;
        public Holder? insideComponent;
        public SceneObject? outside;
        public List<SceneObject> list = new();
        public int[] numbers = { 1, 2 };
        /// <summary>
        /// Starts at -1, so -1 later means Awake has not run. Once it runs, this holds health as it
        /// stood at that moment, so 42 in a copy shows that the fields were filled in before Awake.
        /// </summary>
        public int awakeHealth = -1;
        protected override void Awake() => awakeHealth = health;
    }

    [Fact]
    public void Copies_get_their_own_components_with_inside_references_remapped_and_outside_kept()
    {
        SceneObject template = null!, outside = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            outside = new SceneObject("outside");
            template = SceneObject.CreateTemplate("enemy");
            var child = new SceneObject("hitbox", template);
            child.SetActive(false);
            var h = template.AddComponent<Holder>();
            h.health = 42;
            h.inside = child;
            h.outside = outside;
            h.list.Add(child);
            h.insideComponent = h;
            template.transform.position = new Vector3(3, 4, 0);
        });
        var th = template.GetComponent<Holder>()!;
        Assert.Equal(-1, th.awakeHealth);
        Assert.False(template.activeInHierarchy);

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 0));
        var ch = copy.GetComponent<Holder>()!;
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(42, ch.awakeHealth);
        Assert.NotSame(th, ch);
        Assert.Same(copy.Children[0], ch.inside);
        Assert.False(ch.inside!.ActiveSelf);
        Assert.Same(ch, ch.insideComponent);
        Assert.Same(outside, ch.outside);
        Assert.Same(copy.Children[0], ch.list[0]);
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.position);

        // Changes to the template after the copy was made must not reach it. The array and the
        // list matter most here, since a shared reference would show 99 in the copy and an emptied
        // list.
        th.health = 7;
        th.numbers[0] = 99;
        th.list.Clear();
        Assert.Equal(42, ch.health);
        Assert.Equal(1, ch.numbers[0]);
        Assert.Single(ch.list);
        Assert.Equal(42, SceneObject.Instantiate(copy).GetComponent<Holder>()!.health);
        // The same template now yields 7, so each Instantiate reads the template's current fields,
        // not a snapshot from the first copy.
        Assert.Equal(7, SceneObject.Instantiate(template).GetComponent<Holder>()!.awakeHealth);
    }

    [Fact]
    public void The_registry_builds_a_template_on_first_use_once_per_run_and_a_scene_template_again_in_the_next_scene()
    {
        int keptBuilds = 0, sceneBuilds = 0;
        void Register(Templates t)
        {
            // This builder hangs its object under the root it is handed, which is why the object
            // is inactive in the hierarchy. The other ignores the root and makes a template
            // itself.
            t.Register("Kept", root => { keptBuilds++; return new SceneObject("Kept", root); });
            t.Register("PerScene", _ => { sceneBuilds++; return SceneObject.CreateTemplate("PerScene"); }, keptForRun: false);
        }
        using var w = new TestWorld(() => { });
        var templates = w.rt.templates;
        Register(templates);
        Assert.Equal(new[] { "Kept", "PerScene" }, templates.Names);
        Assert.Equal((0, 0), (keptBuilds, sceneBuilds));

        var kept = templates.Get("Kept")!;
        var perScene = templates.Get("PerScene")!;
        Assert.Same(kept, templates.Get("Kept"));
        Assert.Same(perScene, templates.Get("PerScene"));
        Assert.False(kept.activeInHierarchy);
        Assert.True(perScene.IsTemplate);
        Assert.Equal((1, 1), (keptBuilds, sceneBuilds));

        w.rt.scenes.Register("Next", () => { });
        w.rt.scenes.Load("Next");
        w.Frames(1);
        Assert.Same(kept, templates.Get("Kept"));
        Assert.NotSame(perScene, templates.Get("PerScene"));
        Assert.Equal((1, 2), (keptBuilds, sceneBuilds));

        Assert.Null(templates.Get("Nope"));
        Assert.Equal(1, Log.Count("no template named Nope"));

        using var other = new TestWorld(() => { });
        Register(other.rt.templates);
        // Both runtimes register through the same local function and so share the counters. The
        // new registry has to build its own object, which takes keptBuilds from 1 to 2.
        Assert.NotSame(kept, other.rt.templates.Get("Kept"));
        Assert.Equal(2, keptBuilds);
    }
}
