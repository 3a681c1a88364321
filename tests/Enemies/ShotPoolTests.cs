/*
 * Tests that shots from a fixed pool fly, expire and can be fired again. The scene is built inside
 * the TestWorld callback, which hands the shooter out through a captured variable; the tests then
 * call Fire and step the world's time. Whether a shot is out is read from its active flag, and
 * whether it came home from its parent.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

[Collection(AllocationCounted.Name)]
public class ShotPoolTests
{
    public sealed class Shooter : Behaviour
    {
        public SceneObject[] pool = Array.Empty<SceneObject>();
        public bool Fire() => ShotPool.Shoot(this, pool, new Vector2(3, 0), lifetime: 0.5f);
    }

    static Shooter Build()
    {
        var template = SceneObject.CreateTemplate("Shot");
        template.SetActive(false);
        template.AddComponent<RigidBody>();
        template.AddComponent<CircleCollider>().radius = 0.1f;
        var shooter = new SceneObject("torch").AddComponent<Shooter>();
        // The pool holds two shots, so a third Fire while both are out returns false.
        shooter.pool = ShotPool.Build(template, 2, shooter.sceneObject);
        return shooter;
    }

    [Fact]
    public void A_shot_flies_for_its_lifetime_then_is_off_under_its_shooter_and_free_again()
    {
        Shooter shooter = null!;
        using var w = new TestWorld(() => shooter = Build());
        Assert.True(shooter.Fire());
        Assert.True(shooter.Fire());
        Assert.False(shooter.Fire());
        var shot = shooter.pool[0];

        w.Seconds(0.4f);
        Assert.True(shot.ActiveSelf);
        // At 3 units a second, 0.4 s carries the shot about 1.2 units; asking for 1 leaves room
        // for frame steps.
        Assert.True(shot.transform.position.X > 1f, $"the shot stayed at {shot.transform.position.X}");

        w.Seconds(0.2f);
        Assert.All(shooter.pool, s => Assert.False(s.ActiveSelf));
        Assert.All(shooter.pool, s => Assert.Same(shooter.sceneObject, s.Parent));
        Assert.True(shooter.Fire());
    }

    [Fact]
    public void Firing_and_returning_shots_allocates_nothing()
    {
        Shooter shooter = null!;
        using var w = new TestWorld(() => shooter = Build());
        void Volley()
        {
            shooter.Fire();
            // This outlasts the 0.5 s lifetime, so the next volley finds the shot back in the
            // pool.
            w.Seconds(0.6f);
        }
        // Warm-up volleys keep one-time allocations out of the measured ten.
        for (int i = 0; i < 3; i++) Volley();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Volley();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
