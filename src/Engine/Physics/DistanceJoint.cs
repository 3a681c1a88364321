using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Holds its object's body at a distance from another body, or from a point in the world when
/// <see cref="connectedBody"/> is empty: a rigid rod, or with <see cref="maxDistanceOnly"/> a rope that only pulls
/// when taut. Needs a <see cref="RigidBody"/> on the same object. It holds while it is on.
/// </summary>
public sealed class DistanceJoint : Behaviour
{
    RigidBody? connected;
    float distanceValue = 1f;
    bool ropeOnly, collide;
    Vector2 anchorValue, connectedAnchorValue;

    [NonSerialized] Joint? joint;

    public RigidBody? connectedBody
    {
        get => connected;
        set { connected = value; Remake(); }
    }

    public float distance
    {
        get => distanceValue;
        set
        {
            if (!float.IsFinite(value) || value < 0) { Log.Line($"DistanceJoint on {name}: distance {value} ignored"); return; }
            distanceValue = value;
            if (joint is RopeJoint rope) rope.MaxLength = value;
            else if (joint is nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint rod) rod.Length = value;
        }
    }

    /// <summary>When on, the bodies may come closer than the distance but never go farther apart.</summary>
    public bool maxDistanceOnly
    {
        get => ropeOnly;
        set { if (ropeOnly != value) { ropeOnly = value; Remake(); } }
    }

    /// <summary>Where the joint holds this body, in the body's local space.</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set { anchorValue = value; Remake(); }
    }

    /// <summary>Where it holds the connected body, in that body's local space; a world point when there is none.</summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set { connectedAnchorValue = value; Remake(); }
    }

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool enableCollision
    {
        get => collide;
        set
        {
            collide = value;
            if (joint != null) joint.CollideConnected = value;
        }
    }

    protected internal override void OnEnable() => Make();

    protected internal override void OnDisable() => Unmake();

    void Remake()
    {
        if (!live) return;
        Unmake();
        Make();
    }

    void Make()
    {
        var physics = owner.runtime.physics;
        var a = GetComponent<RigidBody>()?.EnsureBody();
        if (a == null) { Log.Line($"DistanceJoint on {name} needs a RigidBody on the same object"); return; }
        var b = connected == null ? physics.Ground : connected.EnsureBody();
        if (b == null || b == a)
        {
            Log.Line($"DistanceJoint on {name}: connected body {connected?.name} cannot be joined");
            return;
        }
        var la = anchorValue.ToAether();
        var lb = connectedAnchorValue.ToAether();
        joint = ropeOnly
            ? new RopeJoint(a, b, la, lb, false) { MaxLength = distanceValue }
            : new nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint(a, b, la, lb, false) { Length = distanceValue };
        joint.CollideConnected = collide;
        physics.world.Add(joint);
        physics.Wake(a);
        if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) physics.Wake(b);
    }

    void Unmake()
    {
        // A body that was destroyed has already taken its joints out of the world.
        if (joint?.World != null) joint.World.Remove(joint);
        joint = null;
    }
}
