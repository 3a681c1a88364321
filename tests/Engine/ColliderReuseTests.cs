using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

/// <summary>A collider switched off and on again (a pooled piece) puts its old shapes back, unless it changed meanwhile.</summary>
[Collection(AllocationCounted.Name)]
public class ColliderReuseTests
{
    public sealed class Hits : Behaviour
    {
        public int entered;
        protected override void OnTriggerEnter(Collider other) => entered++;
        protected override void OnCollisionEnter(Collision collision) => entered++;
    }

    static (SceneObject piece, BoxCollider box, RigidBody probe, Hits hits) Build(bool trigger)
    {
        var piece = new SceneObject("piece");
        var box = piece.AddComponent<BoxCollider>();
        box.size = new Vector2(1, 1);
        box.isTrigger = trigger;
        var probe = new SceneObject("probe");
        probe.transform.position = new Vector3(0, 5, 0);
        var rb = probe.AddComponent<RigidBody>();
        probe.AddComponent<CircleCollider>().radius = 0.2f;
        return (piece, box, rb, probe.AddComponent<Hits>());
    }

    static void Steps(TestWorld w, int n)
    {
        for (int i = 0; i < n; i++) w.rt.Frame(0.02f);
    }

    [Theory]
    // back where it was, moved while off, grown while off: the probe meets it where and as big as it now is
    [InlineData(0f, 1f, true)]
    [InlineData(4f, 1f, true)]
    [InlineData(4f, 3f, true)]
    [InlineData(4f, 3f, false)]
    public void A_piece_switched_on_again_is_met_where_and_as_big_as_it_now_is(float movedTo, float grownTo, bool trigger)
    {
        (SceneObject piece, BoxCollider box, RigidBody probe, Hits hits) s = (null!, null!, null!, null!); // set by the scene build
        using var w = new TestWorld(() => s = Build(trigger));
        Steps(w, 2);
        s.piece.SetActive(false);
        s.piece.transform.position = new Vector3(movedTo, 0, 0);
        s.box.size = new Vector2(grownTo, 1);
        Steps(w, 2);
        s.piece.SetActive(true);

        // the probe falls past the piece's old right edge: only a piece moved there, grown, or both, is in its way
        s.probe.transform.position = new Vector3(movedTo + grownTo / 2 - 0.3f, 3, 0);
        for (int i = 0; i < 60; i++)
        {
            s.probe.velocity = new Vector2(0, -4);
            w.rt.Frame(0.02f);
        }
        Assert.Equal(1, s.hits.entered);
        float y = s.probe.transform.position.Y;
        if (trigger) Assert.True(y < -1, $"a trigger held the probe at {y}");
        else Assert.InRange(y, 0.6f, 0.8f);
    }

    [Fact]
    public void Switching_a_piece_off_and_on_again_allocates_nothing()
    {
        (SceneObject piece, BoxCollider box, RigidBody probe, Hits hits) s = (null!, null!, null!, null!); // set by the scene build
        using var w = new TestWorld(() => s = Build(trigger: true));
        void Cycle(int i)
        {
            s.piece.SetActive(false);
            s.piece.transform.position = new Vector3(i % 3, 0, 0);
            s.piece.SetActive(true);
            w.rt.Frame(0.02f);
        }
        for (int i = 0; i < 20; i++) Cycle(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Cycle(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
