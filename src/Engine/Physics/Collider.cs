using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A shape that collides. It joins the nearest <see cref="RigidBody"/> on its own object or a parent (so a sword
/// hit-box on a child of the player moves and collides as part of the player); with none it is static on its own.
/// The object's scale and rotation apply to the shape. A trigger collides with nothing and only reports overlaps.
/// Switching the collider or its object off takes the shape out of the world; whatever it was touching gets an exit.
/// </summary>
public abstract class Collider : Behaviour, ILayerListener
{
    bool trigger;
    Vector2 offsetValue;
    float frictionValue, bouncinessValue;

    [NonSerialized] internal readonly int colliderId = Runtime.Current.NextColliderId();
    [NonSerialized] internal readonly List<Fixture> fixtures = new();
    // While the collider is off, what its last build made, put back as it was when it comes on again unchanged (a
    // pooled trail piece or arrow) instead of made anew: its shapes, and its own static body when it had one.
    [NonSerialized] readonly List<Fixture> spare = new();
    [NonSerialized] Body? spareBody;
    [NonSerialized] internal Body? body;
    [NonSerialized] internal RigidBody? attached;
    [NonSerialized] internal bool ownsBody;
    [NonSerialized] internal int generation;
    [NonSerialized] internal int liveSlot = -1;
    // Where the shapes were placed relative to the body, to notice when the collider's object moved on it.
    [NonSerialized] Vector2 placedAt, placedScale;
    [NonSerialized] float placedAngle;

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            if (body == null) return;
            generation++;
            Rebuild();
        }
    }

    /// <summary>Where the shape sits in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (!AetherConvert.IsFinite(value)) { Log.Line($"{GetType().Name} on {name}: offset {value} ignored"); return; }
            offsetValue = value;
            ShapeChanged();
        }
    }

    /// <summary>How much the shape drags along what it slides on; 0 (the default) slides freely along walls.</summary>
    public float friction
    {
        get => frictionValue;
        set
        {
            frictionValue = float.IsFinite(value) && value > 0 ? value : 0;
            foreach (var f in fixtures) f.Friction = frictionValue;
        }
    }

    /// <summary>How much of its speed a body keeps when it bounces off this shape, 0..1.</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set
        {
            bouncinessValue = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            foreach (var f in fixtures) f.Restitution = bouncinessValue;
        }
    }

    /// <summary>The body the collider moves with, or null when it is static on its own.</summary>
    public RigidBody? attachedRigidbody => body != null ? attached : GetComponentInParent<RigidBody>();

    /// <summary>The world box around the shapes as of the last physics step; a point at the object when off.</summary>
    public Bounds2D bounds
    {
        get
        {
            if (body == null || fixtures.Count == 0) return Bounds2D.FromCenterSize(transform.position2D, Vector2.Zero);
            body.GetTransform(out var xf);
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var f in fixtures)
                for (int i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, i);
                    lo = Vector2.Min(lo, box.LowerBound.ToNumerics());
                    hi = Vector2.Max(hi, box.UpperBound.ToNumerics());
                }
            return Bounds2D.FromMinMax(lo, hi);
        }
    }

    /// <summary>Adds the shapes, in the object's local space, through the builder.</summary>
    internal abstract void AddShapes(ShapeBuilder shapes);

    protected internal override void OnEnable() => Attach();

    protected internal override void OnDisable()
    {
        Detach();
        generation++;
    }

    void ILayerListener.LayerChanged()
    {
        if (body == null) return;
        foreach (var f in fixtures) SetFilter(f);
        World.Wake(body);
    }

    /// <summary>Builds the shapes again after a size or offset change, if the collider is on.</summary>
    private protected void ShapeChanged()
    {
        spare.Clear();
        if (body != null) Rebuild();
    }

    PhysicsWorld World => owner.runtime.physics;

    internal void Attach()
    {
        if (body != null) return;
        var rb = GetComponentInParent<RigidBody>();
        var b = rb?.EnsureBody();
        if (rb != null && b != null)
        {
            attached = rb;
            ownsBody = false;
            rb.colliders.Add(this);
            DropSpareBody();
        }
        else
        {
            attached = null;
            ownsBody = true;
            b = spareBody != null ? PhysicsWorld.PlaceStatic(spareBody, transform) : World.CreateStaticBody(transform);
            spareBody = null;
        }
        body = b;
        World.AddLive(this);
        Build();
    }

    internal void Detach()
    {
        if (body == null) return;
        foreach (var f in fixtures) body.Remove(f);
        spare.AddRange(fixtures);
        fixtures.Clear();
        if (ownsBody) spareBody = PhysicsWorld.SetAside(body);
        else if (attached != null)
        {
            attached.colliders.Remove(this);
            attached.FixturesChanged();
        }
        body = null;
        attached = null;
        ownsBody = false;
        World.RemoveLive(this);
    }

    /// <summary>Moves the shapes to whichever body is now the nearest; contacts carry on.</summary>
    internal void Reattach()
    {
        Detach();
        Attach();
    }

    internal void Rebuild()
    {
        ClearFixtures();
        spare.Clear();
        Build();
    }

    protected internal override void OnDestroy()
    {
        spare.Clear();
        DropSpareBody();
    }

    void DropSpareBody()
    {
        if (spareBody == null) return;
        World.DestroyBody(spareBody);
        spareBody = null;
    }

    /// <summary>Called when the collider's object (or a parent) was moved by code.</summary>
    internal void SyncPlacement()
    {
        var nearest = GetComponentInParent<RigidBody>();
        if (nearest != attached && !(nearest?.EnsureBody() == null && ownsBody))
        {
            Reattach();
            return;
        }
        if (ownsBody && body != null)
        {
            var s = transform.lossyScale;
            if (PhysicsWorld.TryPose(transform, out var at, out float angle)) body.SetTransform(at, angle);
            if (new Vector2(s.X, s.Y) != placedScale) Rebuild();
            else World.Wake(body);
        }
        else if (PlacementChanged()) Rebuild();
    }

    internal void SetFilter(Fixture f)
    {
        int layer = owner.layer;
        var category = (Category)(1 << layer);
        var with = (Category)Layers.GetCollisionMask(layer);
        if (f.CollisionCategories != category) f.CollisionCategories = category;
        if (f.CollidesWith != with) f.CollidesWith = with;
    }

    /// <summary>Only while the collider has its body.</summary>
    void Build()
    {
        // the spare shapes lie in the body's space as the object sat then, so they fit while it sits so still
        if (spare.Count > 0 && !PlacementChanged()) PutBackSpare();
        else
        {
            spare.Clear();
            var shapes = World.shapes;
            shapes.Begin(this, body!);
            AddShapes(shapes);
            shapes.End();
            Placement(out placedAt, out placedAngle, out placedScale);
        }
        attached?.FixturesChanged();
        World.Wake(body!);
    }

    void PutBackSpare()
    {
        foreach (var f in spare)
        {
            body!.Add(f);
            f.Friction = frictionValue;
            f.Restitution = bouncinessValue;
            SetFilter(f);
            fixtures.Add(f);
        }
        spare.Clear();
    }

    void ClearFixtures()
    {
        foreach (var f in fixtures) body!.Remove(f);
        fixtures.Clear();
    }

    bool PlacementChanged()
    {
        Placement(out var at, out var angle, out var scale);
        const float e = 1e-4f;
        return Vector2.DistanceSquared(at, placedAt) > e * e || MathF.Abs(angle - placedAngle) > e ||
               Vector2.DistanceSquared(scale, placedScale) > e * e;
    }

    void Placement(out Vector2 at, out float angle, out Vector2 scale)
    {
        var t = transform;
        var s = t.lossyScale;
        scale = new Vector2(s.X, s.Y);
        if (ownsBody)
        {
            at = Vector2.Zero;
            angle = 0;
            return;
        }
        var bt = attached!.transform;
        at = t.position2D - bt.position2D;
        angle = t.rotation - bt.rotation;
        float a = -bt.rotation * AetherConvert.DegToRad;
        at = new Vector2(at.X * MathF.Cos(a) - at.Y * MathF.Sin(a), at.X * MathF.Sin(a) + at.Y * MathF.Cos(a));
    }
}
