/*
 * Tells behaviours which colliders began, kept or stopped touching, using two dictionaries of
 * pairs that swap roles each step. AfterStep fills the newer one, Note freezes velocities, point
 * and normal for each pair, and Send passes both sides to SendSide, which gathers the listeners
 * and calls them through ContactHooks. It has to run after the solve, while each mover's
 * stepStartVelocity still belongs to that same step. Handlers may change the scene, so enter and
 * stay messages check the pair again while being sent.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Turns the physics' touching contacts into enter/stay/exit messages. After each step it gathers the touching
/// collider pairs, compares them with the previous step's, writes every message down first and only then sends
/// them, so behaviours may destroy, switch off or re-layer objects while messages are going out.
/// </summary>
internal sealed class ContactTracker
{
    const int Enter = 0, Stay = 1, Exit = 2;

    struct PairState
    {
        public Contact contact;
        public bool trigger;
        /// <summary>
        /// The bodies attached when the pair was seen; an exit goes to these even if a collider has
        /// been attached elsewhere since.
        /// </summary>
        public RigidBody? bodyA, bodyB;
    }

    struct Message
    {
        public ContactPair pair;
        public PairState state;
        public int kind;
        public Vector2 relativeVelocity, point, normal;
    }

    Dictionary<ContactPair, PairState> current = new(), previous = new();
    readonly List<Message> messages = new();
    readonly List<Behaviour> receivers = new();

    public int TouchingPairs => current.Count;

    public void AfterStep(World world)
    {
        (previous, current) = (current, previous);
        current.Clear();
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.Tag is not Collider ca || fb.Tag is not Collider cb) continue;
            // a trigger's contacts are switched off before every solve, and touch all the same
            bool trigger = ca.isTrigger || cb.isTrigger;
            if (!c.Enabled && !trigger) continue;
            if (!fa.Body.Enabled || !fb.Body.Enabled) continue;
            var key = new ContactPair(ca, cb);
            // Two colliders can meet through several fixtures; the first contact wins, so a pair
            // gives one message and its point comes from that contact alone.
            current.TryAdd(key, new PairState
            {
                contact = c,
                trigger = trigger,
                bodyA = key.a.attached,
                bodyB = key.b.attached,
            });
        }

        messages.Clear();
        // Exits are queued first. A collider switched off and on has a new generation, so its old
        // key is missing from current and the same two colliders hear exit, then enter.
        foreach (var kv in previous)
            if (!current.ContainsKey(kv.Key)) messages.Add(Note(kv.Key, kv.Value, Exit));
        foreach (var kv in current)
            messages.Add(Note(kv.Key, kv.Value, previous.ContainsKey(kv.Key) ? Stay : Enter));

        for (int i = 0; i < messages.Count; i++) Send(messages[i]);
        messages.Clear();
    }

    /// <summary>Forgets every pair without messages, for a world being thrown away.</summary>
    public void Clear()
    {
        current.Clear();
        previous.Clear();
        messages.Clear();
    }

    static Message Note(ContactPair pair, PairState state, int kind)
    {
        var m = new Message { pair = pair, state = state, kind = kind };
        if (state.trigger) return m;
        int hook = ContactHooks.CollisionEnter + kind;
        if (!Listens(pair.a, state.bodyA, hook) && !Listens(pair.b, state.bodyB, hook)) return m;
        bool atStart = kind == Enter;
        // At enter the solver has already changed the velocities, so those from before the step
        // are used. With a moving at (3, 0) against a static b this gives (-3, 0), which SendSide
        // negates to (3, 0) for b.
        m.relativeVelocity = VelocityOf(state.bodyB, atStart) - VelocityOf(state.bodyA, atStart);
        // An exit's contact dates from the previous step and may no longer stand for this pair, so
        // it is not read.
        if (kind != Exit) ReadContact(state.contact, pair.a, ref m);
        return m;
    }

    static void ReadContact(Contact c, Collider a, ref Message m)
    {
        c.GetWorldManifold(out var n, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        var normal = n.ToNumerics();
        // The library's normal runs from its first fixture to its second; ours from pair.a to pair.b.
        if (!ReferenceEquals(c.FixtureA.Tag, a)) normal = -normal;
        int count = c.Manifold.PointCount;
        m.normal = normal;
        m.point = count >= 2 ? (points[0].ToNumerics() + points[1].ToNumerics()) / 2
                : count == 1 ? points[0].ToNumerics() : Vector2.Zero;
    }

    static Vector2 VelocityOf(RigidBody? rb, bool atStepStart)
    {
        // BeforeSolve refreshes stepStartVelocity only for movers, so a body without a slot counts
        // as still.
        if (rb?.body == null || rb.moverSlot < 0) return Vector2.Zero;
        return atStepStart ? rb.stepStartVelocity : rb.body.LinearVelocity.ToNumerics();
    }

    static bool Listens(Collider c, RigidBody? rb, int hook)
    {
        if (ObjectListens(c.owner, hook)) return true;
        return rb != null && rb.owner != c.owner && ObjectListens(rb.owner, hook);
    }

    static bool ObjectListens(SceneObject o, int hook)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.live && ContactHooks.Has(b, hook)) return true;
        return false;
    }

    void Send(in Message m)
    {
        bool ongoing = m.kind != Exit;
        // An exit skips this check, since a collider going off or changing generation is itself a
        // cause of exit.
        if (ongoing && !m.pair.StillLive)
        {
            // Neither side heard of a pair that was gone before its enter went out; it gets no exit either.
            if (m.kind == Enter) current.Remove(m.pair);
            return;
        }
        SendSide(m, true);
        if (ongoing && !m.pair.StillLive) return;
        SendSide(m, false);
    }

    void SendSide(in Message m, bool sideA)
    {
        var self = sideA ? m.pair.a : m.pair.b;
        var other = sideA ? m.pair.b : m.pair.a;
        var selfBody = sideA ? m.state.bodyA : m.state.bodyB;
        // Kinds follow the order of the hook constants: a trigger stay is 0 + 1 = 1, a solid exit
        // 3 + 2 = 5.
        int hook = (m.state.trigger ? ContactHooks.TriggerEnter : ContactHooks.CollisionEnter) + m.kind;

        // The list is complete before this side's handlers run, so they can add or remove
        // components without disturbing the loop.
        receivers.Clear();
        Gather(self.owner, hook);
        if (selfBody != null && selfBody.owner != self.owner) Gather(selfBody.owner, hook);
        if (receivers.Count == 0) return;

        Collision? collision = null;
        // The stored normal runs from a to b, while each side needs the one that pushes it: with a
        // left of b, (1, 0) is stored, a hears (-1, 0) and b hears (1, 0).
        if (!m.state.trigger)
            collision = new Collision
            {
                collider = other,
                otherCollider = self,
                rigidbody = sideA ? m.state.bodyB : m.state.bodyA,
                relativeVelocity = sideA ? m.relativeVelocity : -m.relativeVelocity,
                contactPoint = m.point,
                normal = sideA ? -m.normal : m.normal,
            };
        bool ongoing = m.kind != Exit;
        for (int i = 0; i < receivers.Count; i++)
        {
            var r = receivers[i];
            if (!r.live || (ongoing && !m.pair.StillLive)) continue;
            ContactHooks.Call(r, hook, other, collision);
        }
        receivers.Clear();
    }

    void Gather(SceneObject o, int hook)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.live && ContactHooks.Has(b, hook)) receivers.Add(b);
    }
}
