using System.Numerics;

namespace Engine;

/// <summary>A rectangle collider; it turns and stretches with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override void AddShapes(ShapeBuilder shapes) => shapes.AddBox(offset, sizeValue);
}
