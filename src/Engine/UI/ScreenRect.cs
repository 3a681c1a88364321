using System.Numerics;

namespace Engine;

/// <summary>A rectangle in a canvas's reference pixels: x, y is the bottom-left corner, y grows upwards.</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
