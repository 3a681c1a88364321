/*
 * Checks how SceneObject.Instantiate copies a template that has a child, a component and
 * references. Holder carries the fields to be copied, and its Awake records the health it saw. The
 * test reads a copy first, then edits the template to prove that the two share no list or array.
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
        public SceneObject inside;
        public Holder insideComponent;
        public SceneObject outside;
        public List<SceneObject> list = new();
        public int[] numbers = { 1, 2 };
        /// <summary>
        /// Stays -1 until Awake runs, so it tells an untouched template from a live copy.
        /// </summary>
        public int awakeHealth = -1;
        protected override void Awake() => awakeHealth = health;
    }

    [Fact]
    public void Copies_get_their_own_components_with_inside_references_remapped_and_outside_kept()
    {
        SceneObject template = null, outside = null;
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
        var th = template.GetComponent<Holder>();
        Assert.Equal(-1, th.awakeHealth);
        Assert.False(template.activeInHierarchy);

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 0));
        var ch = copy.GetComponent<Holder>();
        Assert.True(copy.activeInHierarchy);
        // 42 rather than the default 10 means the field values were copied before Awake ran.
        Assert.Equal(42, ch.awakeHealth);
        Assert.NotSame(th, ch);
        Assert.Same(copy.Children[0], ch.inside);
        Assert.False(ch.inside.ActiveSelf);
        Assert.Same(ch, ch.insideComponent);
        Assert.Same(outside, ch.outside);
        Assert.Same(copy.Children[0], ch.list[0]);
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.position);

        // The template now holds 7, 99 and an empty list, while the copy must keep 42, 1 and one
        // entry.
        th.health = 7;
        th.numbers[0] = 99;
        th.list.Clear();
        Assert.Equal(42, ch.health);
        Assert.Equal(1, ch.numbers[0]);
        Assert.Single(ch.list);
        // A live copy can itself be copied and passes on its own 42; the template passes on its
        // present 7.
        Assert.Equal(42, SceneObject.Instantiate(copy).GetComponent<Holder>().health);
        Assert.Equal(7, SceneObject.Instantiate(template).GetComponent<Holder>().awakeHealth);
    }
}
