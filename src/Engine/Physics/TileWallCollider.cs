namespace Engine;

/// <summary>
/// The walls of a room as one collider: axis-aligned rectangles (merged runs of wall tiles) in the object's local
/// space, all on a single body, so a room of hundreds of wall tiles is one component and one body, not hundreds.
/// </summary>
public sealed class TileWallCollider : Collider
{
    List<WallRect> rectList = new();

    public IReadOnlyList<WallRect> rects => rectList;

    public void SetRects(IEnumerable<WallRect> value)
    {
        rectList = value == null ? new List<WallRect>() : new List<WallRect>(value);
        ShapeChanged();
    }

    internal override void AddShapes(ShapeBuilder shapes)
    {
        foreach (var r in rectList) shapes.AddBox(r.center + offset, r.size);
    }
}
