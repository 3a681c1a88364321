/*
 * Checks what putting a subtree to sleep does to the behaviours, routines and bodies in it.
 * Sleeping is a pause: calls stop and waits and movement hold, yet the objects stay active and
 * enabled, and on waking they go on from where they were. A Sleeper counts its callbacks and has
 * an alarm routine, so each test compares counts, the alarm and the position before, during and
 * after the sleep.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class SleepTests
{
    public sealed class Sleeper : Behaviour
    {
        public int updates, fixedUpdates, starts, enables, disables;
        public bool rang;
        protected override void Start() => starts++;
        protected override void OnEnable() => enables++;
        protected override void OnDisable() => disables++;
        protected override void Update() => updates++;
        protected override void FixedUpdate() => fixedUpdates++;

        public IEnumerator Alarm(float seconds)
        {
            yield return new WaitSeconds(seconds);
            rang = true;
        }
    }

    static (SceneObject room, Sleeper sleeper, RigidBody body) Room(bool asleep = false)
    {
        var room = new SceneObject("room");
        // Set before the child exists, so with asleep true the mover is created inside a room that
        // is already sleeping.
        room.SetAsleep(asleep);
        var mover = new SceneObject("mover", room);
        var body = mover.AddComponent<RigidBody>();
        body.bodyType = BodyKind.Dynamic;
        mover.AddComponent<CircleCollider>().radius = 0.3f;
        return (room, mover.AddComponent<Sleeper>(), body);
    }

    [Fact]
    public void A_sleeping_subtree_gets_no_calls_holds_its_routines_and_bodies_and_goes_on_where_it_was()
    {
        SceneObject room = null!; // set by the scene build
        Sleeper s = null!;
        RigidBody body = null!;
        using var w = new TestWorld(() => (room, s, body) = Room());
        w.Frames(1, 0.02f);
        body.velocity = new Vector2(1, 0);
        s.StartRoutine(s.Alarm(1f));
        w.Seconds(0.4f, 0.02f);
        var x = s.transform.position.X;
        // One unit a second for 0.4 s gives 0.4, with 0.05 either way for step timing. The alarm
        // has about 0.6 s left.
        Assert.InRange(x, 0.35f, 0.45f);

        room.SetAsleep(true);
        int updates = s.updates, fixedUpdates = s.fixedUpdates;
        // Far longer than the alarm's remaining 0.6 s, so a wait that ran on during sleep would
        // ring here.
        w.Seconds(2f, 0.02f);
        Assert.Equal((updates, fixedUpdates), (s.updates, s.fixedUpdates));
        Assert.False(s.rang);
        Assert.Equal(x, s.transform.position.X);
        Assert.True(s.sceneObject.asleepInHierarchy);
        Assert.True(s.isActiveAndEnabled);

        room.SetAsleep(false);
        // Time awake is now 0.9 s of the alarm's 1 s; the next 0.2 s takes it to 1.1 and it rings.
        w.Seconds(0.5f, 0.02f);
        Assert.False(s.rang);
        w.Seconds(0.2f, 0.02f);
        Assert.True(s.rang);
        // Awake for 0.7 s more at the old speed: the velocity survived the sleep without being set
        // again.
        Assert.InRange(s.transform.position.X, x + 0.6f, x + 0.8f);
        Assert.True(s.updates > updates);
        // sleeping is not switching off
        Assert.Equal((1, 0, 1), (s.enables, s.disables, s.starts));
    }

    [Fact]
    public void An_object_made_asleep_wakes_and_starts_only_when_its_parent_wakes()
    {
        SceneObject room = null!; // set by the scene build
        Sleeper s = null!;
        using var w = new TestWorld(() => (room, s, _) = Room(asleep: true));
        w.Seconds(0.5f, 0.02f);
        // OnEnable runs even for an object made asleep; Start and Update wait for the waking.
        Assert.Equal((1, 0, 0), (s.enables, s.starts, s.updates));
        room.SetAsleep(false);
        w.Frames(2, 0.02f);
        Assert.Equal(1, s.starts);
        // Two updates in two frames mean that Start and the first Update fall in the same frame.
        Assert.Equal(2, s.updates);
    }

    [Theory]
    // a switched-off behaviour's routine runs on while its object is active, so it sleeps and wakes with it
    [InlineData(false, true)]
    // switching the object off stops its routines for good
    [InlineData(true, false)]
    public void A_routine_whose_behaviour_or_object_is_switched_off_while_asleep(bool objectOffAndOn, bool ringsAfterItsWait)
    {
        SceneObject room = null!; // set by the scene build
        Sleeper s = null!;
        using var w = new TestWorld(() => (room, s, _) = Room());
        w.Frames(1, 0.02f);
        s.StartRoutine(s.Alarm(0.5f));
        room.SetAsleep(true);
        if (objectOffAndOn)
        {
            s.sceneObject.SetActive(false);
            s.sceneObject.SetActive(true);
        }
        else s.enabled = false;
        // Twice the alarm's wait passes asleep and must not count towards it.
        w.Seconds(1f, 0.02f);
        Assert.False(s.rang);
        room.SetAsleep(false);
        w.Seconds(0.4f, 0.02f);
        Assert.False(s.rang);
        // Awake time goes from 0.4 to 0.6 s, past the 0.5 s wait, so a routine that was merely
        // held rings now.
        w.Seconds(0.2f, 0.02f);
        Assert.Equal(ringsAfterItsWait, s.rang);
        // OnEnable and OnDisable are still called during sleep: off and on again gives (2, 1), a
        // behaviour left off gives (1, 1).
        Assert.Equal(objectOffAndOn ? (2, 1) : (1, 1), (s.enables, s.disables));
    }
}
