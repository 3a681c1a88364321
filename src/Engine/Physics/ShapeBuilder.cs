using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Puts a collider's shapes on its body. Shapes are given in the collider object's local space; the builder applies
/// that object's scale and its place relative to the body (the object itself when the collider has its own body).
/// </summary>
internal sealed class ShapeBuilder
{
    // Anything thinner than this would make a degenerate shape for the solver.
    const float Thinnest = 0.01f;

    Collider? target;
    Body? body;
    Vector2 origin, scale;
    float cos, sin;
    bool valid;

    public void Begin(Collider c, Body b)
    {
        target = c;
        body = b;
        var t = c.transform;
        var s = t.lossyScale;
        scale = new Vector2(s.X, s.Y);
        float angle = 0;
        origin = Vector2.Zero;
        if (!c.ownsBody)
        {
            var bt = c.attached!.transform;
            float ba = bt.rotation * AetherConvert.DegToRad;
            var d = t.position2D - bt.position2D;
            origin = Rotate(d, MathF.Cos(-ba), MathF.Sin(-ba));
            angle = (t.rotation - bt.rotation) * AetherConvert.DegToRad;
        }
        cos = MathF.Cos(angle);
        sin = MathF.Sin(angle);
        valid = AetherConvert.IsFinite(origin) && AetherConvert.IsFinite(scale) && float.IsFinite(angle);
        if (!valid) Log.Line($"{c.GetType().Name} on {c.name}: its object's place or scale is not a number; it collides as nothing");
    }

    public void End()
    {
        target = null;
        body = null;
    }

    /// <summary>The largest scale factor, used for circles (which stay round).</summary>
    public float RoundScale => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    public void AddBox(Vector2 center, Vector2 size)
    {
        if (!valid) return;
        var h = size / 2;
        if (!float.IsFinite(h.X) || !float.IsFinite(h.Y) ||
            MathF.Abs(size.X * scale.X) < Thinnest || MathF.Abs(size.Y * scale.Y) < Thinnest)
        {
            Log.Line($"{target!.GetType().Name} on {target.name}: box {size} is too thin and collides as nothing");
            return;
        }
        var v = new Vertices(4)
        {
            Map(center + new Vector2(-h.X, -h.Y)),
            Map(center + new Vector2(h.X, -h.Y)),
            Map(center + new Vector2(h.X, h.Y)),
            Map(center + new Vector2(-h.X, h.Y)),
        };
        v.ForceCounterClockWise();
        Add(new PolygonShape(v, 1f));
    }

    public void AddCircle(Vector2 center, float radius)
    {
        if (!valid) return;
        float r = radius * RoundScale;
        if (!float.IsFinite(r) || r < Thinnest / 2 || !AetherConvert.IsFinite(center))
        {
            Log.Line($"{target!.GetType().Name} on {target.name}: radius {radius} is too small and collides as nothing");
            return;
        }
        Add(new CircleShape(r, 1f) { Position = Map(center) });
    }

    /// <summary>An open line through the points: one edge for two points, a chain for more.</summary>
    public void AddLine(IReadOnlyList<Vector2> points)
    {
        if (!valid) return;
        var v = new Vertices(points?.Count ?? 0);
        if (points != null)
            foreach (var p in points)
            {
                if (!AetherConvert.IsFinite(p)) continue;
                var m = Map(p);
                if (v.Count > 0 && (m - v[^1]).LengthSquared() < Thinnest * Thinnest) continue;
                v.Add(m);
            }
        if (v.Count < 2)
        {
            Log.Line($"{target!.GetType().Name} on {target.name}: a line needs two points apart and collides as nothing");
            return;
        }
        Add(v.Count == 2 ? new EdgeShape(v[0], v[1]) : new ChainShape(v, false));
    }

    nkast.Aether.Physics2D.Common.Vector2 Map(Vector2 p) =>
        (origin + Rotate(p * scale, cos, sin)).ToAether();

    static Vector2 Rotate(Vector2 p, float c, float s) => new(p.X * c - p.Y * s, p.X * s + p.Y * c);

    void Add(Shape shape)
    {
        var f = body!.CreateFixture(shape);
        var collider = target!;
        // a trigger is solid to the library, which then finds its overlaps without allocating; its contacts are
        // switched off before each solve (PhysicsWorld.PassThroughTriggers)
        f.Tag = collider;
        f.Friction = collider.friction;
        f.Restitution = collider.bounciness;
        collider.SetFilter(f);
        collider.fixtures.Add(f);
    }
}
