using System.Diagnostics.CodeAnalysis;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Engine;

/// <summary>
/// Makes its object, with the colliders on it and on its children, one body the physics moves. There is no gravity
/// (the game is seen from above). A dynamic body is pushed by forces and contacts; a kinematic body moves only by
/// its velocity or <see cref="MovePosition"/> and shoves dynamic bodies aside; a static body stays put.
/// Contacts, and so collision and trigger messages, happen only when at least one of the two bodies is dynamic:
/// kinematic and static bodies never touch each other, nor do two kinematic ones. A collider with no RigidBody
/// on its object or a parent counts as static, so anything that must set off triggers needs a dynamic body.
/// Switching the RigidBody off (or <see cref="simulated"/> false) takes it and its colliders out of the world.
/// </summary>
public sealed class RigidBody : Behaviour
{
    BodyKind kind = BodyKind.Dynamic;
    float massValue = 1f, dragValue, angularDragValue = 0.05f;
    bool freeze = true, simulatedValue = true;
    Vector2 velocityValue;
    float spinValue;

    [NonSerialized] internal Body? body;
    [NonSerialized] internal readonly List<Collider> colliders = new();
    [NonSerialized] internal int moverSlot = -1;
    [NonSerialized] internal Vector2 stepStartVelocity;
    /// <summary>How far the body may move in a step without the sweep against walls; below 0 until worked out after its shapes change.</summary>
    [NonSerialized] internal float unsweptReach = -1;
    [NonSerialized] internal bool awakeBeforeStep;
    [NonSerialized] internal bool hasMoveTarget, movingThisStep;
    [NonSerialized] internal Vector2 moveTarget;
    [NonSerialized] internal long moveRequestedAt;
    [NonSerialized] internal AVector2 velocityBeforeMove;
    [NonSerialized] internal float dampingBeforeMove;

    public BodyKind bodyType
    {
        get => kind;
        set
        {
            if (kind == value) return;
            kind = value;
            if (body == null) return;
            body.BodyType = ToLibrary(value);
            // a body that stops moving is swept against by no one (see PhysicsWorld.ChooseSweep)
            if (value == BodyKind.Static) body.IgnoreCCD = true;
            ApplyMass();
            World.UpdateMover(this);
            if (body.Enabled) World.Wake(body);
        }
    }

    /// <summary>Units per second.</summary>
    public Vector2 velocity
    {
        get => body != null ? body.LinearVelocity.ToNumerics() : velocityValue;
        set
        {
            if (!AetherConvert.IsFinite(value)) { Log.Line($"RigidBody on {name}: velocity {value} ignored"); return; }
            velocityValue = value;
            if (body == null || kind == BodyKind.Static) return;
            body.LinearVelocity = value.ToAether();
            if (value != Vector2.Zero && body.Enabled) body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise; only turns when <see cref="freezeRotation"/> is off.</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * AetherConvert.RadToDeg : spinValue;
        set
        {
            if (!float.IsFinite(value)) { Log.Line($"RigidBody on {name}: angular velocity {value} ignored"); return; }
            spinValue = value;
            if (body == null || kind == BodyKind.Static) return;
            body.AngularVelocity = value * AetherConvert.DegToRad;
            if (value != 0 && body.Enabled) body.Awake = true;
        }
    }

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) { Log.Line($"RigidBody on {name}: mass {value} ignored"); return; }
            massValue = value;
            ApplyMass();
        }
    }

    /// <summary>Linear damping: how quickly the body slows down by itself.</summary>
    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = float.IsFinite(value) && value > 0 ? value : 0;
            if (body != null) body.LinearDamping = dragValue;
        }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = float.IsFinite(value) && value > 0 ? value : 0;
            if (body != null) body.AngularDamping = angularDragValue;
        }
    }

    /// <summary>On by default: contacts never spin the body; its object keeps the rotation code gives it.</summary>
    public bool freezeRotation
    {
        get => freeze;
        set
        {
            if (freeze == value) return;
            freeze = value;
            if (body == null) return;
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    public bool simulated
    {
        get => simulatedValue;
        set
        {
            if (simulatedValue == value) return;
            simulatedValue = value;
            RefreshEnabled();
        }
    }

    /// <summary>Where the body is: the physics' place, or the object's when code moved it since the last step.</summary>
    public Vector2 position =>
        InStep ? body.Position.ToNumerics() : transform.position2D;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float rotation =>
        InStep && !freeze ? body.Rotation * AetherConvert.RadToDeg : transform.rotation;

    // The body is simulated and the object has not been moved by code since the last step.
    [MemberNotNullWhen(true, nameof(body))]
    bool InStep => body != null && body.Enabled && !transform.queuedAsMoved;

    /// <summary>
    /// Reaches the position during the next physics step. A dynamic body moves there through the world and stops
    /// at what is in the way; a kinematic body always arrives. The velocity is left as it was. The physics moves a
    /// body at most two units per step, so farther targets take more than one step.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        if (!AetherConvert.IsFinite(target)) { Log.Line($"RigidBody on {name}: move to {target} ignored"); return; }
        if (kind == BodyKind.Static)
        {
            transform.position = new Vector3(target, transform.position.Z);
            return;
        }
        moveTarget = target;
        hasMoveTarget = true;
        moveRequestedAt = Transform.NextStamp();
    }

    /// <summary>Pushes a dynamic body: a force acts over the next step, an impulse changes the velocity at once.</summary>
    public void AddForce(Vector2 force, bool impulse = false)
    {
        if (!AetherConvert.IsFinite(force)) { Log.Line($"RigidBody on {name}: force {force} ignored"); return; }
        if (kind != BodyKind.Dynamic) return;
        if (body == null || !body.Enabled)
        {
            if (impulse) velocity += force / massValue;
            return;
        }
        body.Awake = true;
        if (impulse) body.ApplyLinearImpulse(force.ToAether());
        else body.ApplyForce(force.ToAether());
    }

    protected internal override void OnEnable()
    {
        if (EnsureBody() == null) return;
        RefreshEnabled();
        Adopt(owner);
    }

    protected internal override void OnDisable()
    {
        hasMoveTarget = false;
        RefreshEnabled();
    }

    internal override void SleepChanged() => RefreshEnabled();

    protected internal override void OnDestroy()
    {
        if (body == null) return;
        // The colliders that stay behind move to the next body up, or become static.
        foreach (var c in colliders.ToArray()) c.Reattach();
        World.DestroyBody(this);
    }

    protected internal override void OnCopied(Component original)
    {
        var o = (RigidBody)original;
        velocityValue = o.velocity;
        spinValue = o.angularVelocity;
    }

    PhysicsWorld World => owner.runtime.physics;

    /// <summary>The body, made (switched off) on first need: colliders may join before the RigidBody wakes.</summary>
    internal Body? EnsureBody()
    {
        if (body != null) return body;
        if (owner == null || owner.isTemplate || destroyed) return null;
        body = World.CreateBody(this, ToLibrary(kind));
        body.Enabled = false;
        body.FixedRotation = freeze;
        body.LinearDamping = dragValue;
        body.AngularDamping = angularDragValue;
        if (kind != BodyKind.Static)
        {
            body.LinearVelocity = velocityValue.ToAether();
            body.AngularVelocity = spinValue * AetherConvert.DegToRad;
        }
        ApplyMass();
        return body;
    }

    internal void RefreshEnabled()
    {
        if (body == null) return;
        bool on = live && !sleeping && simulatedValue;
        if (body.Enabled != on)
        {
            if (on && PhysicsWorld.TryPose(transform, out var at, out float angle)) body.SetTransform(at, angle);
            body.Enabled = on;
            if (on) World.Wake(body);
        }
        World.UpdateMover(this);
    }

    /// <summary>Takes over the colliders below that used to sit on another body (or on none).</summary>
    void Adopt(SceneObject o)
    {
        foreach (var c in o.components)
            if (c is Collider col && col.body != null && col.attached != this) col.Reattach();
        foreach (var child in o.ChildList)
            if (child.activeInTree && child.GetComponent<RigidBody>() == null) Adopt(child);
    }

    internal void FixturesChanged()
    {
        unsweptReach = -1;
        ApplyMass();
    }

    /// <summary>The body weighs what <see cref="mass"/> says whatever its shapes; their sizes only set how it turns.</summary>
    void ApplyMass()
    {
        if (body == null || kind != BodyKind.Dynamic) return;
        float shapeMass = body.Mass, inertia = body.Inertia;
        if (shapeMass == massValue) return;
        body.Mass = massValue;
        if (!freeze && shapeMass > 0) body.Inertia = inertia * massValue / shapeMass;
    }

    /// <summary>For a body in the world: its place goes back to the object.</summary>
    internal void WriteBack()
    {
        var p = body!.Position;
        float angle = freeze ? transform.rotation : body.Rotation * AetherConvert.RadToDeg;
        transform.SetPositionFromPhysics(new Vector2(p.X, p.Y), angle);
    }

    static BodyType ToLibrary(BodyKind k) => k switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
