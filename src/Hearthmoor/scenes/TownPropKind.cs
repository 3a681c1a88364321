using System.Numerics;

namespace Hearthmoor;

/// <summary>
/// How one kind of town piece looks and stands: its sprite (or animation, played at fps), and the solid footprint
/// the player walks around, as a size and an offset from the feet. A zero footprint lets the player through.
/// </summary>
public sealed record TownPropKind(string? sprite, float fps, Vector2 footprint, Vector2 footprintOffset)
{
    public bool solid => footprint.X > 0 && footprint.Y > 0;
}
