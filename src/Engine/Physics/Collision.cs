using System.Numerics;

namespace Engine;

/// <summary>
/// What a behaviour hears about a solid contact, seen from its own side: <see cref="collider"/> is the other one,
/// <see cref="otherCollider"/> its own. On exit the contact is gone, so point and normal are zero.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider (set on every collision handed out).</summary>
    public Collider collider { get; internal set; } = null!;
    /// <summary>This side's collider (set on every collision handed out).</summary>
    public Collider otherCollider { get; internal set; } = null!;
    /// <summary>The other collider's body, or null when it is static.</summary>
    public RigidBody? rigidbody { get; internal set; }
    /// <summary>The other velocity minus this one's, taken before the step in which they met (on enter) or after it.</summary>
    public Vector2 relativeVelocity { get; internal set; }
    public Vector2 contactPoint { get; internal set; }
    /// <summary>Points from the other collider towards this one: the way this side is pushed.</summary>
    public Vector2 normal { get; internal set; }

    public SceneObject? sceneObject => collider?.sceneObject;
    public Transform? transform => collider?.sceneObject?.transform;
}
