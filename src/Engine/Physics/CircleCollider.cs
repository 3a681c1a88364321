namespace Engine;

/// <summary>A round collider; under an uneven scale it takes the larger factor and stays round.</summary>
public sealed class CircleCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override void AddShapes(ShapeBuilder shapes) => shapes.AddCircle(offset, radiusValue);
}
