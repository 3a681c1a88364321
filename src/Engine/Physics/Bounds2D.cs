/*
 * Keeps a world box as two corners, which both factories put in order because the containment and
 * overlap tests compare them unsorted.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box in the world, given by its corners.</summary>
public readonly struct Bounds2D
{
    public readonly Vector2 min, max;

    Bounds2D(Vector2 min, Vector2 max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>
    /// A negative size counts by its magnitude: center (0, 0) with size (-2, 4) gives (-1, -2)..(1,
    /// 2).
    /// </summary>
    public static Bounds2D FromCenterSize(Vector2 center, Vector2 size) =>
        new(center - Vector2.Abs(size) / 2, center + Vector2.Abs(size) / 2);

    public static Bounds2D FromMinMax(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public Vector2 center => (min + max) / 2;
    public Vector2 size => max - min;
    public Vector2 extents => (max - min) / 2;

    public bool Contains(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    /// <summary>
    /// Edges count, so boxes that only touch intersect.
    /// </summary>
    public bool Intersects(Bounds2D o) => min.X <= o.max.X && o.min.X <= max.X && min.Y <= o.max.Y && o.min.Y <= max.Y;

    /// <summary>
    /// Invariant culture keeps the decimal point whatever the machine's locale.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({min.X}, {min.Y})..({max.X}, {max.Y})");
}
