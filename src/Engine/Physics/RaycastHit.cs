using System.Numerics;

namespace Engine;

/// <summary>Where a ray met a collider. <see cref="collider"/> is null when the ray hit nothing.</summary>
public readonly struct RaycastHit
{
    public readonly Collider? collider;
    public readonly Vector2 point;
    /// <summary>The surface normal at the hit, pointing back out of the collider.</summary>
    public readonly Vector2 normal;
    public readonly float distance;
    /// <summary>How far along the asked distance the hit lies, 0..1.</summary>
    public readonly float fraction;

    internal RaycastHit(Collider? collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public RigidBody? rigidbody => collider?.attachedRigidbody;
    public SceneObject? sceneObject => collider?.sceneObject;
}
