using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// The runtime's physics: one world of bodies seen from above (no gravity), stepped at the fixed rate. Before a
/// step, objects moved by code are put where their transforms say; after it, moving bodies write their place back
/// and the contact messages go out. A step costs in proportion to the bodies that move and the objects code moved,
/// not to the static walls.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    internal readonly World world;
    internal readonly ShapeBuilder shapes = new();
    internal readonly WorldQueries queries;
    readonly ContactTracker contacts = new();
    readonly List<Transform> moved = new();
    // Dynamic and kinematic bodies that are switched on: the only ones a step has to look at.
    readonly List<RigidBody> movers = new();
    readonly List<Collider> liveColliders = new();
    readonly QueryReportFixtureDelegate wakeOne;
    readonly LayerTable layers;
    int layerVersion;
    /// <summary>Whether rays and overlaps see trigger colliders.</summary>
    public bool queriesHitTriggers = true;
    Body? ground;

    internal PhysicsWorld(Runtime runtime)
    {
        world = new World(AVector2.Zero);
        queries = new WorldQueries(world);
        wakeOne = WakeFixtureBody;
        layers = runtime.layers;
        layerVersion = layers.Version;
        world.ContactManager.ContactFilter = CanPart;
        world.ContactManager.PreSolve = PassThroughTriggers;
    }

    internal static bool IsTrigger(Fixture f) => f.Tag is Collider { isTrigger: true };

    /// <summary>
    /// Triggers only report overlaps. They are not the library's sensors, whose overlap test allocates on every
    /// step for every pair, but solid shapes whose touching contacts are switched off here, before the solver
    /// (and a fast body's sweep) would act on them.
    /// </summary>
    static void PassThroughTriggers(Contact c, ref Manifold oldManifold)
    {
        if (IsTrigger(c.FixtureA) || IsTrigger(c.FixtureB)) c.Enabled = false;
    }

    /// <summary>
    /// Whether two shapes that overlap make a contact. Two moving circles centred on the very same point do not:
    /// the solver has no direction to part them, so such a contact never moves either of them, yet a pile of n
    /// of them (copies made at one spawn point) would cost n² contacts every step. They make one as soon as they
    /// drift apart.
    /// </summary>
    static bool CanPart(Fixture a, Fixture b)
    {
        if (IsTrigger(a) || IsTrigger(b) || a.Shape is not CircleShape ca || b.Shape is not CircleShape cb) return true;
        if (a.Body.BodyType != BodyType.Dynamic || b.Body.BodyType != BodyType.Dynamic) return true;
        return a.Body.GetWorldPoint(ca.Position) != b.Body.GetWorldPoint(cb.Position);
    }

    /// <summary>Bodies in the world, counting each static collider's own.</summary>
    public int BodyCount => world.BodyList.Count;

    public int MovingBodyCount => movers.Count;

    /// <summary>Collider pairs that touched in the last step.</summary>
    public int TouchingPairCount => contacts.TouchingPairs;

    /// <summary>How long the last step took, for the benchmarks and the frame statistics.</summary>
    public TimeSpan LastStepTime { get; private set; }

    internal void QueueMoved(Transform t)
    {
        t.queuedAsMoved = true;
        moved.Add(t);
    }

    internal void Step(float dt)
    {
        if (!(dt > 0)) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (layerVersion != layers.Version) RefilterAll();
        ApplyMovedTransforms();
        BeforeSolve(dt);
        world.Step(dt);
        AfterSolve();
        contacts.AfterStep(world);
        LastStepTime = System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }

    void RefilterAll()
    {
        layerVersion = layers.Version;
        foreach (var c in liveColliders) ((ILayerListener)c).LayerChanged();
    }

    internal void ApplyMovedTransforms()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.queuedAsMoved = false;
            var o = t.sceneObject;
            if (!o.destroyed && o.activeInTree) SyncTree(o);
        }
        moved.Clear();
    }

    /// <summary>Puts the bodies and shapes of an object moved by code, and of its children, where they now are.</summary>
    void SyncTree(SceneObject o)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RigidBody rb)
            {
                if (rb.body != null && rb.body.Enabled) Teleport(rb);
            }
            else if (comps[i] is Collider c && c.body != null) c.SyncPlacement();
        }
        var kids = o.ChildList;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].activeInTree) SyncTree(kids[i]);
    }

    void Teleport(RigidBody rb)
    {
        if (!TryPose(rb.transform, out var at, out float angle)) return;
        // a place set by code after a move-to-position request replaces that request
        if (rb.hasMoveTarget && rb.moveRequestedAt < rb.transform.movedAt) rb.hasMoveTarget = false;
        // only bodies that are in the world are teleported
        rb.body!.SetTransform(at, angle);
        Wake(rb.body);
    }

    void BeforeSolve(float dt)
    {
        for (int i = 0; i < movers.Count; i++)
        {
            var rb = movers[i];
            var b = rb.body!; // a mover always has its body
            if (rb.hasMoveTarget)
            {
                rb.hasMoveTarget = false;
                rb.movingThisStep = true;
                rb.velocityBeforeMove = b.LinearVelocity;
                rb.dampingBeforeMove = b.LinearDamping;
                b.LinearDamping = 0;
                b.LinearVelocity = (rb.moveTarget - b.Position.ToNumerics()).ToAether() * (1f / dt);
                b.Awake = true;
            }
            rb.stepStartVelocity = b.LinearVelocity.ToNumerics();
            rb.awakeBeforeStep = b.Awake;
            ChooseSweep(rb, b, dt);
        }
    }

    /// <summary>
    /// Sweeps a moving body along its step (so it cannot pass through a wall or a thin enemy) only when it goes far
    /// enough in that step to pass through something: half its own thinnest solid part. A slower body cannot, and
    /// the library's sweep allocates for every body touching a wall on every step. Static bodies are never swept
    /// against; a fast dynamic body sweeps itself against everything, a fast kinematic one is swept against.
    /// </summary>
    static void ChooseSweep(RigidBody rb, Body b, float dt)
    {
        if (rb.unsweptReach < 0) rb.unsweptReach = UnsweptReach(b);
        float reach = rb.unsweptReach / dt;
        bool fast = b.LinearVelocity.LengthSquared() >= reach * reach;
        if (b.BodyType == BodyType.Dynamic && b.IsBullet != fast) b.IsBullet = fast;
        if (b.IgnoreCCD == fast) b.IgnoreCCD = !fast;
    }

    /// <summary>Half the radius of the largest circle inside the body's thinnest solid shape; 0 when one is a line.</summary>
    static float UnsweptReach(Body b)
    {
        float thinnest = float.PositiveInfinity;
        var list = b.FixtureList;
        for (int i = 0; i < list.Count; i++)
        {
            if (IsTrigger(list[i])) continue;
            thinnest = MathF.Min(thinnest, list[i].Shape switch
            {
                CircleShape c => c.Radius,
                PolygonShape p => Inradius(p),
                _ => 0,
            });
        }
        return thinnest * 0.5f;
    }

    static float Inradius(PolygonShape p)
    {
        var centre = p.MassData.Centroid;
        float r = float.PositiveInfinity;
        for (int i = 0; i < p.Vertices.Count; i++)
        {
            AVector2 n = p.Normals[i], side = p.Vertices[i] - centre;
            r = MathF.Min(r, n.X * side.X + n.Y * side.Y);
        }
        return MathF.Max(r, 0);
    }

    void AfterSolve()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            var rb = movers[i];
            var b = rb.body!; // a mover always has its body
            if (rb.movingThisStep)
            {
                rb.movingThisStep = false;
                b.LinearVelocity = rb.velocityBeforeMove;
                b.LinearDamping = rb.dampingBeforeMove;
            }
            if (rb.awakeBeforeStep || b.Awake) rb.WriteBack();
        }
    }

    // ---- bodies and colliders ----

    internal Body CreateBody(RigidBody rb, BodyType type)
    {
        TryPose(rb.transform, out var at, out float angle);
        var b = world.CreateBody(at, angle, type);
        b.Tag = rb;
        b.IgnoreCCD = true;
        return b;
    }

    internal Body CreateStaticBody(Transform t)
    {
        TryPose(t, out var at, out float angle);
        return NewStatic(at, angle);
    }

    /// <summary>The object's place for the physics; false (and logged) when code gave it a place that is not a number.</summary>
    internal static bool TryPose(Transform t, out AVector2 at, out float radians)
    {
        var p = t.position2D;
        float degrees = t.rotation;
        if (AetherConvert.IsFinite(p) && float.IsFinite(degrees))
        {
            at = p.ToAether();
            radians = degrees * AetherConvert.DegToRad;
            return true;
        }
        Log.Line($"{t.sceneObject.name} is at {p}, turned {degrees}: the physics keeps it where it was");
        at = AVector2.Zero;
        radians = 0;
        return false;
    }

    internal void DestroyBody(Body b) => world.Remove(b);

    /// <summary>Takes a static body with no shapes out of play, to come back with <see cref="PlaceStatic"/>.</summary>
    internal static Body SetAside(Body b)
    {
        b.Enabled = false;
        return b;
    }

    /// <summary>Brings a static body set aside back into play where the transform is.</summary>
    internal static Body PlaceStatic(Body b, Transform t)
    {
        if (TryPose(t, out var at, out float angle)) b.SetTransform(at, angle);
        b.Enabled = true;
        return b;
    }

    internal void DestroyBody(RigidBody rb)
    {
        world.Remove(rb.body);
        rb.body = null;
        UpdateMover(rb);
    }

    /// <summary>A static body at the origin, for joints that hold a body to a point in the world.</summary>
    internal Body Ground => ground ??= NewStatic(AVector2.Zero, 0);

    /// <summary>A body that never moves, so no sweep need look at it (see <see cref="ChooseSweep"/>).</summary>
    Body NewStatic(AVector2 at, float angle)
    {
        var b = world.CreateBody(at, angle, BodyType.Static);
        b.IgnoreCCD = true;
        return b;
    }

    internal void UpdateMover(RigidBody rb)
    {
        bool want = rb.body != null && rb.body.Enabled && rb.bodyType != BodyKind.Static;
        if (want == rb.moverSlot >= 0) return;
        if (want)
        {
            rb.moverSlot = movers.Count;
            movers.Add(rb);
            return;
        }
        int slot = rb.moverSlot;
        var last = movers[^1];
        movers[slot] = last;
        last.moverSlot = slot;
        movers.RemoveAt(movers.Count - 1);
        rb.moverSlot = -1;
        rb.movingThisStep = false;
    }

    internal void AddLive(Collider c)
    {
        if (c.liveSlot >= 0) return;
        c.liveSlot = liveColliders.Count;
        liveColliders.Add(c);
    }

    internal void RemoveLive(Collider c)
    {
        int slot = c.liveSlot;
        if (slot < 0) return;
        var last = liveColliders[^1];
        liveColliders[slot] = last;
        last.liveSlot = slot;
        liveColliders.RemoveAt(liveColliders.Count - 1);
        c.liveSlot = -1;
    }

    /// <summary>
    /// Wakes what may now touch the body. Sleeping bodies do not look for new contacts, so a static shape that
    /// appears, moves or changes layer under a resting body must wake it to be noticed.
    /// </summary>
    internal void Wake(Body b)
    {
        if (!b.Enabled) return;
        if (b.BodyType != BodyType.Static)
        {
            b.Awake = true;
            return;
        }
        foreach (var f in b.FixtureList)
            for (int i = 0; i < f.ProxyCount; i++)
                world.QueryAABB(wakeOne, ref f.Proxies[i].AABB);
    }

    static bool WakeFixtureBody(Fixture f)
    {
        if (f.Body.BodyType != BodyType.Static) f.Body.Awake = true;
        return true;
    }

    public void Dispose()
    {
        contacts.Clear();
        moved.Clear();
        movers.Clear();
        liveColliders.Clear();
        world.Clear();
    }
}
