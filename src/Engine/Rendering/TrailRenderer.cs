using System.Numerics;

namespace Engine;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped whenever it has moved far enough, and each point fades
/// out after <see cref="time"/> seconds. Points are recorded after the frame's updates, never while drawing.
/// </summary>
public sealed class TrailRenderer : WorldRenderer, IStrip
{
    /// <summary>Seconds a point lives.</summary>
    public float time = 0.4f;
    public float startWidth = 0.25f, endWidth;
    public Color startColor = Color.White, endColor = Color.White.WithAlpha(0f);
    /// <summary>How far the object moves before the next point is dropped, in world units.</summary>
    public float minVertexDistance = 0.1f;
    /// <summary>While false no points are added and the trail runs out.</summary>
    public bool emitting = true;
    /// <summary>Most points kept; the oldest go first when a fast object drops more.</summary>
    public int maxPoints = 64;

    [NonSerialized] Vector2[] points = [];
    [NonSerialized] float[] stamps = [];
    [NonSerialized] int first, count;
    [NonSerialized] float now;
    [NonSerialized] Vector2 head;
    [NonSerialized] bool hasHead;
    [NonSerialized] WorldRect area = WorldRect.Empty;

    public int pointCount => count;

    /// <summary>Forgets every point, as after a teleport.</summary>
    public void Clear()
    {
        count = 0;
        first = 0;
        hasHead = false;
        area = WorldRect.Empty;
        BoundsChanged();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // a pooled object switched back on elsewhere must not draw a streak from where it was
        Clear();
    }

    protected internal override void LateUpdate()
    {
        int capacity = Math.Max(2, maxPoints);
        if (points.Length != capacity)
        {
            points = new Vector2[capacity];
            stamps = new float[capacity];
            Clear();
        }
        now = (float)owner.runtime.time.time;
        float life = Math.Max(time, 0.001f);
        while (count > 0 && now - stamps[first] >= life) { first = (first + 1) % capacity; count--; }
        hasHead = emitting;
        if (emitting)
        {
            head = transform.position2D;
            if (count == 0 || Vector2.Distance(head, Newest) >= Math.Max(minVertexDistance, 0.001f)) Push(head, capacity);
        }
        area = WorldRect.Empty;
        for (int i = 0; i < PointTotal; i++) area = area.Encapsulate(Point(i));
        area = area.Expand(Math.Max(startWidth, endWidth) * 0.5f);
        BoundsChanged();
    }

    Vector2 Newest => points[(first + count - 1) % points.Length];

    void Push(Vector2 p, int capacity)
    {
        if (count == capacity) { first = (first + 1) % capacity; count--; }
        int slot = (first + count) % capacity;
        points[slot] = p;
        stamps[slot] = now;
        count++;
    }

    /// <summary>Points from the head back to the oldest; the head is the object itself, ahead of the newest point.</summary>
    int PointTotal => count + (HeadSeparate ? 1 : 0);

    bool HeadSeparate => hasHead && count > 0 && Vector2.DistanceSquared(head, Newest) > 1e-8f;

    Vector2 Point(int i)
    {
        if (HeadSeparate) { if (i == 0) return head; i--; }
        return points[(first + count - 1 - i + points.Length) % points.Length];
    }

    float Age(int i)
    {
        if (HeadSeparate) { if (i == 0) return 0f; i--; }
        return now - stamps[(first + count - 1 - i + points.Length) % points.Length];
    }

    float Fraction(int i) => Math.Clamp(Age(i) / Math.Max(time, 0.001f), 0f, 1f);

    int IStrip.PointCount => PointTotal;
    Vector2 IStrip.PointAt(int i) => Point(i);
    float IStrip.WidthAt(int i) => startWidth + (endWidth - startWidth) * Fraction(i);
    Color IStrip.ColourAt(int i) => Color.Lerp(startColor, endColor, Fraction(i));

    public override WorldRect bounds => PointTotal < 2 ? WorldRect.Empty : area;

    internal override void Draw(IWorldCanvas canvas, in WorldView view) => StripPainter.Paint(this, canvas, view);
}
