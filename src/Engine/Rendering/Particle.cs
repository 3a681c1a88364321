using System.Numerics;

namespace Engine;

/// <summary>One live particle of a particle system, in world units.</summary>
internal struct Particle
{
    public Vector2 position, velocity;
    public float age, lifetime;
}
