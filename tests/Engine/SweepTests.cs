using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

/// <summary>Fast bodies are swept so they cannot pass through walls; slow ones and triggers cost no sweep and no memory.</summary>
[Collection(AllocationCounted.Name)]
public class SweepTests
{
    static SceneObject Mover(float x, float y, Vector2 velocity, float radius)
    {
        var o = new SceneObject("mover");
        o.transform.position = new Vector3(x, y, 0);
        var rb = o.AddComponent<RigidBody>();
        rb.velocity = velocity;
        o.AddComponent<CircleCollider>().radius = radius;
        return o;
    }

    static BoxCollider Wall(string name, float x, Vector2 size, bool trigger)
    {
        var o = new SceneObject(name);
        o.transform.position = new Vector3(x, 0, 0);
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    [Theory]
    // 1.6 units a step against a wall 0.1 thick: only the sweep stops it
    [InlineData(80f, 0.1f, false, true)]
    // slow, pressing into the wall for seconds
    [InlineData(2f, 0.1f, false, true)]
    // fast or slow, a trigger never stops anything
    [InlineData(80f, 0.1f, true, false)]
    [InlineData(2f, 2f, true, false)]
    public void A_wall_stops_fast_and_slow_bodies_alike_and_a_trigger_stops_neither(float speed, float thickness, bool trigger, bool stopped)
    {
        SceneObject mover = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            mover = Mover(-3, 0, new Vector2(speed, 0), 0.1f);
            Wall("wall", 0, new Vector2(thickness, 4), trigger);
        });
        for (int i = 0; i < 250 && mover.transform.position.X < 4; i++)
        {
            mover.GetComponent<RigidBody>()!.velocity = new Vector2(speed, 0);
            w.rt.Frame(0.02f);
        }
        float x = mover.transform.position.X;
        if (stopped) Assert.InRange(x, -1f, -thickness / 2 - 0.09f);
        else Assert.True(x > thickness / 2, $"the mover stopped at {x}");
    }

    [Fact]
    public void Steps_with_a_body_pressed_on_a_wall_and_another_inside_a_trigger_allocate_nothing()
    {
        SceneObject pressing = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            Wall("wall", 0, new Vector2(1, 4), trigger: false);
            Wall("zone", 5, new Vector2(3, 3), trigger: true);
            pressing = Mover(-0.65f, 0, new Vector2(1, 0), 0.2f);
            Mover(5, 0, new Vector2(0.05f, 0), 0.2f);
        });
        void Step()
        {
            pressing.GetComponent<RigidBody>()!.velocity = new Vector2(1, 0);
            w.rt.Frame(0.02f);
        }
        for (int i = 0; i < 100; i++) Step();
        Assert.Equal(2, w.rt.physics.TouchingPairCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
