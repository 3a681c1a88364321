using System.Numerics;

namespace Engine;

/// <summary>An open line of segments through the points (local space), for thin walls and ledges.</summary>
public sealed class EdgeCollider : Collider
{
    Vector2[] pointList = { new(-0.5f, 0), new(0.5f, 0) };

    /// <summary>A copy of the points; set a new array to change the line.</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointList.Clone();
        set
        {
            pointList = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void AddShapes(ShapeBuilder shapes)
    {
        if (offset == Vector2.Zero)
        {
            shapes.AddLine(pointList);
            return;
        }
        var moved = new Vector2[pointList.Length];
        for (int i = 0; i < moved.Length; i++) moved[i] = pointList[i] + offset;
        shapes.AddLine(moved);
    }
}
