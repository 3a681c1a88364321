/*
 * Checks contacts, triggers, layers, raycasts and child colliders against a real physics world.
 * The small helpers build objects with bodies and colliders inside the TestWorld callback, Steps
 * advances the world by whole physics steps, and a ContactLog on an object writes down the
 * messages that object receives. Tests then compare the log's Sequence for the order of messages
 * and its step numbers for their timing. Frames must be 0.02 s long for those numbers to hold,
 * because the log uses the frame count as the step count.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class PhysicsTests
{
    /// <summary>Writes down every contact message with the physics step (one step per 0.02 s frame) it came in.</summary>
    public sealed class ContactLog : Behaviour
    {
        /// <summary>
        /// In order of arrival; other is the name of the collider touched, which for a child
        /// collider is the child's name and not its body's.
        /// </summary>
        public readonly List<(string what, string other, int step)> seen = new();
        public Collision? firstCollision;
        /// <summary>
        /// Copied at the moment of the first hit, because the other collider may have moved by the
        /// time the test looks.
        /// </summary>
        public Bounds2D otherBoundsAtFirstCollision;

        void Note(string what, Collider other) => seen.Add((what, other.name, Time.frameCount));
        protected override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
        protected override void OnTriggerStay(Collider other) => Note("TriggerStay", other);
        protected override void OnTriggerExit(Collider other) => Note("TriggerExit", other);
        protected override void OnCollisionEnter(Collision collision)
        {
            // Must come before the next line, which fills firstCollision and would make this test
            // fail even on the first hit.
            if (firstCollision == null) otherBoundsAtFirstCollision = collision.collider.bounds;
            firstCollision ??= collision;
            Note("CollisionEnter", collision.collider);
        }
        protected override void OnCollisionStay(Collision collision) => Note("CollisionStay", collision.collider);
        protected override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.collider);

        /// <summary>The messages with repeats run together: "TriggerEnter TriggerStay TriggerExit".</summary>
        public string Sequence()
        {
            // A message joins the list only when it differs from the one before, so Enter, Stay,
            // Stay, Exit gives three words. Two Enters in a row would look like one, so tests that
            // need exactly one count the entries in seen.
            var runs = new List<string>();
            foreach (var s in seen)
                if (runs.Count == 0 || runs[^1] != s.what) runs.Add(s.what);
            return string.Join(" ", runs);
        }
    }

    /// <summary>
    /// The position is local: with a parent, x and y are an offset from it.
    /// </summary>
    static SceneObject Obj(string name, float x, float y, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = new Vector3(x, y, 0);
        return o;
    }

    static RigidBody Body(SceneObject o, Vector2 velocity)
    {
        var rb = o.AddComponent<RigidBody>();
        rb.velocity = velocity;
        return rb;
    }

    static CircleCollider Circle(SceneObject o, float radius, bool trigger = false)
    {
        var c = o.AddComponent<CircleCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    static BoxCollider Box(SceneObject o, Vector2 size, bool trigger = false)
    {
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Each frame is as long as one physics step, so n frames are n steps.
    /// </summary>
    static void Steps(TestWorld w, int n)
    {
        for (int i = 0; i < n; i++) w.rt.Frame(0.02f);
    }

    /// <summary>
    /// Circles of radius 0.4 touch when their centres are less than 0.8 apart. On one shared centre
    /// there is no direction to push them in, so a solid pair makes no contact and the gap stays
    /// exactly zero. At 0.05 apart they are one pair and get pushed out past 0.7. A trigger needs
    /// no direction: it counts as a pair on the same centre and pushes nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0)]
    [InlineData(0.05f, false, 1)]
    [InlineData(0f, true, 1)]
    public void Circles_on_one_centre_make_no_contact_but_near_ones_part_and_triggers_still_fire(float apart, bool trigger, int pairs)
    {
        SceneObject a = null!, b = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            a = Obj("a", 0, 0);
            Body(a, Vector2.Zero);
            Circle(a, 0.4f);
            b = Obj("b", apart, 0);
            Body(b, Vector2.Zero);
            Circle(b, 0.4f, trigger);
        });
        Steps(w, 1);
        Assert.Equal(pairs, w.rt.physics.TouchingPairCount);
        Steps(w, 60);
        float gap = Vector2.Distance(a.transform.position2D, b.transform.position2D);
        if (apart > 0) Assert.True(gap > 0.7f, $"the circles stayed {gap} apart");
        else Assert.Equal(0f, gap);
    }

    /// <summary>
    /// It is enough that one of the two colliders is a trigger: both objects then get the trigger
    /// messages and nothing blocks the mover. At 5 units/s it covers 0.1 a step, so 50 steps carry
    /// it from x = -2 to about 3, right through the zone and out again.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_trigger_enters_once_stays_every_step_and_exits_once(bool zoneIsTrigger, bool moverIsTrigger)
    {
        ContactLog zoneLog = null!, moverLog = null!; // set by the scene build
        SceneObject mover = null!;
        using var w = new TestWorld(() =>
        {
            var zone = Obj("zone", 0, 0);
            Box(zone, new Vector2(2, 2), zoneIsTrigger);
            zoneLog = zone.AddComponent<ContactLog>();
            mover = Obj("mover", -2, 0);
            Body(mover, new Vector2(5, 0));
            Circle(mover, 0.25f, moverIsTrigger);
            moverLog = mover.AddComponent<ContactLog>();
        });
        Steps(w, 50);

        // Both sides must tell the same story, each naming the other.
        foreach (var (log, other) in new[] { (zoneLog, "mover"), (moverLog, "zone") })
        {
            Assert.Equal("TriggerEnter TriggerStay TriggerExit", log.Sequence());
            Assert.All(log.seen, s => Assert.Equal(other, s.other));
            int enter = log.seen.Single(s => s.what == "TriggerEnter").step;
            int exit = log.seen.Single(s => s.what == "TriggerExit").step;
            // 2.5 units of overlap at 5 units/s is 25 steps, with a stay on every step between
            Assert.InRange(exit - enter, 24, 26);
            // Stays must fill every step strictly between enter and exit. With an enter at step 8
            // and an exit at 33, that is steps 9 to 32, or 24 stays.
            Assert.Equal(Enumerable.Range(enter + 1, exit - enter - 1),
                         log.seen.Where(s => s.what == "TriggerStay").Select(s => s.step));
        }
        Assert.True(mover.transform.position.X > 2.9f, "a trigger never blocks");
    }

    /// <summary>
    /// The zone is on layer 0 and the mover on layer 0 or 8. The cases cover a pair that is ignored
    /// from the start, one that becomes ignored when the mover changes layer, and one that becomes
    /// ignored and then allowed when the matrix itself changes. A change during contact has to end
    /// it with an exit, even for a sleeping body.
    /// </summary>
    [Theory]
    [InlineData("ignored from the start", "")]
    [InlineData("layer changed mid-contact", "TriggerEnter TriggerStay TriggerExit")]
    [InlineData("matrix changed mid-contact, then allowed again", "TriggerEnter TriggerStay TriggerExit TriggerEnter TriggerStay")]
    public void The_layer_matrix_decides_which_pairs_touch(string change, string expected)
    {
        ContactLog zoneLog = null!, moverLog = null!; // set by the scene build
        SceneObject mover = null!;
        using var w = new TestWorld(() =>
        {
            Layers.SetName(8, "Ghost");
            // For the layer case the rule is already set here but has no effect yet, since the
            // mover starts on layer 0 with the zone.
            if (change != "matrix changed mid-contact, then allowed again") Layers.IgnoreLayerCollision(0, 8);
            var zone = Obj("zone", 0, 0);
            Box(zone, new Vector2(2, 2), true);
            zoneLog = zone.AddComponent<ContactLog>();
            // the mover rests inside the zone, long enough to fall asleep before the change
            mover = Obj("mover", 0, 0);
            // The name is looked up here, so it must have been given to layer 8 above.
            mover.layer = change == "layer changed mid-contact" ? 0 : Layers.NameToLayer("Ghost");
            Body(mover, Vector2.Zero);
            Circle(mover, 0.25f);
            moverLog = mover.AddComponent<ContactLog>();
        });
        Steps(w, 40);
        if (change == "layer changed mid-contact") mover.layer = 8;
        if (change.StartsWith("matrix", StringComparison.Ordinal)) Layers.IgnoreLayerCollision(0, 8);
        Steps(w, 20);
        if (change.StartsWith("matrix", StringComparison.Ordinal)) Layers.IgnoreLayerCollision(0, 8, false);
        Steps(w, 20);

        Assert.Equal(expected, zoneLog.Sequence());
        Assert.Equal(expected, moverLog.Sequence());
        // The change comes after 40 steps, so the exit belongs to the very next one. Single also
        // proves that there was one exit and no more.
        if (expected != "") Assert.Equal(41, moverLog.seen.Single(s => s.what == "TriggerExit").step);
    }

    /// <summary>
    /// An object that is switched off or destroyed gets no exit itself, but its partner does.
    /// Disabling just the collider leaves the zone active, so there both sides hear the exit. The
    /// change comes after step 20 and shows at step 21, or at 22 for a destroy.
    /// </summary>
    [Theory]
    [InlineData("zone inactive from the start", "", "", 0)]
    [InlineData("zone switched off", "TriggerEnter TriggerStay", "TriggerEnter TriggerStay TriggerExit", 21)]
    [InlineData("zone collider disabled", "TriggerEnter TriggerStay TriggerExit", "TriggerEnter TriggerStay TriggerExit", 21)]
    // destroying waits for the end of the frame, after that frame's step
    [InlineData("zone destroyed", "TriggerEnter TriggerStay", "TriggerEnter TriggerStay TriggerExit", 22)]
    [InlineData("mover switched off", "TriggerEnter TriggerStay TriggerExit", "TriggerEnter TriggerStay", 21)]
    [InlineData("zone switched off and on in one frame", "TriggerEnter TriggerStay TriggerExit TriggerEnter TriggerStay",
                "TriggerEnter TriggerStay TriggerExit TriggerEnter TriggerStay", 21)]
    public void Objects_switched_off_take_no_part_and_leave_with_an_exit(string change, string zoneSees, string moverSees, int exitStep)
    {
        ContactLog zoneLog = null!, moverLog = null!; // set by the scene build
        SceneObject zone = null!, mover = null!;
        using var w = new TestWorld(() =>
        {
            zone = Obj("zone", 0, 0);
            Box(zone, new Vector2(2, 2), true);
            zoneLog = zone.AddComponent<ContactLog>();
            if (change == "zone inactive from the start") zone.SetActive(false);
            mover = Obj("mover", 0.5f, 0);
            Body(mover, Vector2.Zero);
            Circle(mover, 0.25f);
            moverLog = mover.AddComponent<ContactLog>();
        });
        Steps(w, 20);
        switch (change)
        {
            case "zone switched off": zone.SetActive(false); break;
            case "zone collider disabled": zone.GetComponent<BoxCollider>()!.enabled = false; break;
            case "zone destroyed": SceneObject.Destroy(zone); break;
            case "mover switched off": mover.SetActive(false); break;
            // The step sees the zone only after it is on again, yet the contact must not carry on
            // as if nothing had happened: both sides get an exit and then a new enter.
            case "zone switched off and on in one frame": zone.SetActive(false); zone.SetActive(true); break;
        }
        Steps(w, 20);

        Assert.Equal(zoneSees, zoneLog.Sequence());
        Assert.Equal(moverSees, moverLog.Sequence());
        // Assert.All accepts an empty list, so the case without any exit passes whatever its
        // exitStep is.
        Assert.All(zoneLog.seen.Concat(moverLog.seen).Where(s => s.what == "TriggerExit"), s => Assert.Equal(exitStep, s.step));
    }

    /// <summary>
    /// Relative velocity is the other's velocity minus one's own: a ball at 4 against a still box
    /// gives 0 - 4 = -4, and a ball at 3 against a box at -2 gives -2 - 3 = -5. It must be the
    /// speed from before the impact, not what is left after the bodies have pushed each other. The
    /// box sees the same value with the sign turned.
    /// </summary>
    [Theory]
    [InlineData(4f, null, -4f)]
    [InlineData(3f, -2f, -5f)]
    public void A_collision_enter_carries_the_velocity_they_met_with(float ballSpeed, float? otherSpeed, float expectedRelative)
    {
        ContactLog ballLog = null!, otherLog = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            var ball = Obj("ball", 0, 0);
            Body(ball, new Vector2(ballSpeed, 0));
            Circle(ball, 0.25f);
            ballLog = ball.AddComponent<ContactLog>();
            var other = Obj("other", 2, 0);
            if (otherSpeed is { } v) Body(other, new Vector2(v, 0));
            Box(other, Vector2.One);
            otherLog = other.AddComponent<ContactLog>();
        });
        // The gap to close is 2 - 0.5 - 0.25 = 1.25 units. The slower case closes 0.08 a step and
        // needs about 16 steps, so 30 are enough.
        Steps(w, 30);

        var hit = ballLog.firstCollision;
        Assert.NotNull(hit);
        Assert.Single(ballLog.seen, s => s.what == "CollisionEnter");
        Assert.Equal("other", hit.sceneObject!.name);
        // In a collision message, collider is the other object's and otherCollider is the
        // receiver's own.
        Assert.Equal("ball", hit.otherCollider.name);
        // With no speed given, the box was built without a body, and the message then has none to
        // report.
        Assert.Equal(otherSpeed == null, hit.rigidbody == null);
        Assert.Equal(expectedRelative, hit.relativeVelocity.X, 2);
        Assert.Equal(0, hit.relativeVelocity.Y, 2);
        // The normal points from the other collider towards the receiver, so the ball on the left
        // sees -1 and the box sees +1.
        Assert.Equal(-1, hit.normal.X, 2);
        Assert.NotNull(otherLog.firstCollision);
        Assert.Equal(-expectedRelative, otherLog.firstCollision.relativeVelocity.X, 2);
        Assert.Equal(1, otherLog.firstCollision.normal.X, 2);
        // The ball meets the box's left face, so the contact point is compared with the left edge
        // as it was at the hit.
        Assert.InRange(hit.contactPoint.X - ballLog.otherBoundsAtFirstCollision.min.X, -0.05f, 0.05f);
    }

    /// <summary>
    /// Boxes are centred on their position, so mist spans x 1.5 to 2.5 and crate 4.5 to 5.5, while
    /// a wall rect starts at its corner: 3 to 4 and 6 to 7. From x = 10 going left, the first face
    /// is the wall's at 7, a distance of 3. The mask has a bit per layer: 1 &lt;&lt; 8 leaves just
    /// the crate, 1 &lt;&lt; 9 matches nothing, and ~0 takes every layer.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, ~0, true, "mist", 1.5f, "mist walls crate")]
    [InlineData(0f, 1f, ~0, false, "walls", 3f, "walls crate")]
    [InlineData(0f, 1f, 1 << 8, true, "crate", 4.5f, "crate")]
    [InlineData(0f, 1f, 1 << 9, true, null, 0f, "")]
    [InlineData(10f, -1f, ~0, true, "walls", 3f, "walls crate mist")]
    public void A_raycast_honours_the_mask_and_returns_the_nearest_hit(float fromX, float dirX, int mask, bool triggers,
                                                                      string? expected, float distance, string all)
    {
        using var w = new TestWorld(() =>
        {
            Box(Obj("mist", 2, 0), Vector2.One, true);
            var walls = Obj("walls", 0, 0).AddComponent<TileWallCollider>();
            walls.SetRects(new[] { new WallRect(3, -1, 1, 2), new WallRect(6, -1, 1, 2) });
            var crate = Obj("crate", 5, 0);
            crate.layer = 8;
            Box(crate, Vector2.One);
        });
        w.rt.Frame(0.02f);
        Physics.queriesHitTriggers = triggers;
        var from = new Vector2(fromX, 0);
        var dir = new Vector2(dirX, 0);

        var hit = Physics.Raycast(from, dir, 20, mask);
        Assert.Equal(expected, hit.collider?.name);
        if (expected != null)
        {
            Assert.Equal(distance, hit.distance, 3);
            // The fraction is the distance as a share of the ray's length of 20, so a hit at 3
            // gives 0.15.
            Assert.Equal(distance / 20, hit.fraction, 3);
            Assert.Equal(from + dir * distance, hit.point);
            Assert.Equal(-dir, hit.normal);
        }
        // Hits come nearest first, and a collider is listed once: walls has two rects on the ray
        // but appears a single time, at the place of its nearer one.
        Assert.Equal(all, string.Join(" ", Physics.RaycastAll(from, dir, 20, mask).Select(h => h.collider!.name)));
    }

    /// <summary>
    /// The player's own circle reaches up to y = 0.3 and the dummy reaches down to 0.7, so those
    /// two can't meet and any contact must come from the sword. Messages for the sword's collider
    /// go to the sword and also to the player, whose body it belongs to, while the dummy is told
    /// the name of the collider that touched it.
    /// </summary>
    [Fact]
    public void A_child_trigger_moves_with_its_body_and_with_its_own_transform()
    {
        ContactLog playerLog = null!, swordLog = null!, dummyLog = null!; // set by the scene build
        SceneObject player = null!, sword = null!;
        using var w = new TestWorld(() =>
        {
            player = Obj("player", 0, 0);
            Body(player, new Vector2(2, 0));
            Circle(player, 0.3f);
            playerLog = player.AddComponent<ContactLog>();
            sword = Obj("sword", 1, 1, player);
            Box(sword, new Vector2(0.4f, 0.4f), true);
            swordLog = sword.AddComponent<ContactLog>();
            // beside the player's path, across the sword's
            var dummy = Obj("dummy", 4, 1);
            Circle(dummy, 0.3f);
            dummyLog = dummy.AddComponent<ContactLog>();
        });
        Assert.Same(player.GetComponent<RigidBody>(), sword.GetComponent<BoxCollider>()!.attachedRigidbody);

        // At 0.04 a step the player is at x = 2.8 after 70 steps and the sword at 3.8. The sword
        // reaches the dummy once it passes 3.5, so by now it is touching and has not left.
        Steps(w, 70);
        Assert.Equal(player.transform.position.X + 1, sword.transform.position.X, 3);
        Assert.Equal("TriggerEnter TriggerStay", dummyLog.Sequence());
        Assert.All(dummyLog.seen, s => Assert.Equal("sword", s.other));
        Assert.Equal("TriggerEnter TriggerStay", swordLog.Sequence());
        Assert.Equal("TriggerEnter TriggerStay", playerLog.Sequence());
        Assert.All(playerLog.seen, s => Assert.Equal("dummy", s.other));

        // swung behind the player: it leaves the dummy now and passes it again later
        sword.transform.localPosition = new Vector3(-1, 1, 0);
        Steps(w, 1);
        Assert.Equal("TriggerEnter TriggerStay TriggerExit", dummyLog.Sequence());
        // The sword now trails at about x = 1.84 and moves 3.2 further, to about 5.04. That takes
        // it through the whole stretch from 3.5 to 4.5 where it touches the dummy, so a second
        // enter and exit both fit in.
        Steps(w, 80);
        Assert.Equal("TriggerEnter TriggerStay TriggerExit TriggerEnter TriggerStay TriggerExit", dummyLog.Sequence());
        Assert.Equal(dummyLog.Sequence(), playerLog.Sequence());
    }
}
