using System.Numerics;

namespace Engine;

/// <summary>A ribbon through a list of points (a rope, a beam, an aiming line), coloured from its start to its end.</summary>
public sealed class LineRenderer : WorldRenderer, IStrip
{
    public Vector3[] positions = Array.Empty<Vector3>();
    /// <summary>Width in world units.</summary>
    public float width = 0.1f;
    public Color startColor = Color.White, endColor = Color.White;
    /// <summary>When false, the positions are relative to the object and follow its move, turn and scale.</summary>
    public bool useWorldSpace = true;

    public int positionCount => positions?.Length ?? 0;

    public void SetPositions(params Vector3[] points) => positions = points == null ? Array.Empty<Vector3>() : (Vector3[])points.Clone();

    public void SetPosition(int i, Vector3 point)
    {
        if (positions == null || i < 0 || i >= positions.Length)
        {
            Log.Line($"line {name}: point {i} is outside its {positionCount} points");
            return;
        }
        positions[i] = point;
    }

    int IStrip.PointCount => positionCount;

    Vector2 IStrip.PointAt(int i) => WorldPoint(i);

    Vector2 WorldPoint(int i)
    {
        var p = positions[i];
        if (!useWorldSpace) p = transform.TransformPoint(p);
        return new Vector2(p.X, p.Y);
    }

    float IStrip.WidthAt(int i) => width;

    Color IStrip.ColourAt(int i) => Color.Lerp(startColor, endColor, positionCount < 2 ? 0f : i / (float)(positionCount - 1));

    public override WorldRect bounds
    {
        get
        {
            var r = WorldRect.Empty;
            for (int i = 0; i < positionCount; i++) r = r.Encapsulate(WorldPoint(i));
            return positionCount < 2 ? WorldRect.Empty : r.Expand(width * 0.5f);
        }
    }

    internal override bool boundsChangeUnseen => true;

    internal override void Draw(IWorldCanvas canvas, in WorldView view) => StripPainter.Paint(this, canvas, view);
}
