using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle of wall in a <see cref="TileWallCollider"/>'s local space: lower-left corner and size.</summary>
public readonly record struct WallRect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
}
