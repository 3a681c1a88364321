using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle in world units, y up; used to cull what the camera cannot see.</summary>
public readonly record struct WorldRect(Vector2 min, Vector2 max)
{
    /// <summary>Overlaps nothing: the bounds of something with nothing to draw.</summary>
    public static readonly WorldRect Empty = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public static WorldRect FromCentre(Vector2 centre, Vector2 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    public bool IsEmpty => min.X > max.X || min.Y > max.Y;
    public Vector2 centre => (min + max) * 0.5f;
    public Vector2 size => IsEmpty ? Vector2.Zero : max - min;

    public bool Overlaps(WorldRect o) =>
        !IsEmpty && !o.IsEmpty && min.X <= o.max.X && o.min.X <= max.X && min.Y <= o.max.Y && o.min.Y <= max.Y;

    public bool Contains(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    public WorldRect Encapsulate(Vector2 p) => new(Vector2.Min(min, p), Vector2.Max(max, p));

    public WorldRect Expand(float margin) => IsEmpty ? this : new(min - new Vector2(margin), max + new Vector2(margin));
}
