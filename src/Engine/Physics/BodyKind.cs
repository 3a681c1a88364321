namespace Engine;

/// <summary>How a <see cref="RigidBody"/> moves: pushed by forces and contacts, only by its own velocity, or never.</summary>
public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}
