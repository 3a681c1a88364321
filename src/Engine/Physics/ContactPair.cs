namespace Engine;

/// <summary>
/// Two colliders touching, in a fixed order. Each side's generation (bumped whenever the collider goes off or
/// changes between solid and trigger) is part of the key, so a collider switched off and on again starts afresh.
/// </summary>
internal readonly struct ContactPair : IEquatable<ContactPair>
{
    public readonly Collider a, b;
    public readonly int genA, genB;

    public ContactPair(Collider x, Collider y)
    {
        if (x.colliderId > y.colliderId) (x, y) = (y, x);
        a = x;
        b = y;
        genA = x.generation;
        genB = y.generation;
    }

    /// <summary>Both colliders are still on, in the same state as when the pair was seen.</summary>
    public bool StillLive => a.live && b.live && a.generation == genA && b.generation == genB;

    public bool Equals(ContactPair o) =>
        ReferenceEquals(a, o.a) && ReferenceEquals(b, o.b) && genA == o.genA && genB == o.genB;

    public override bool Equals(object? obj) => obj is ContactPair o && Equals(o);

    public override int GetHashCode() => (a.colliderId * 486187739) ^ b.colliderId ^ (genA << 20) ^ (genB << 8);
}
