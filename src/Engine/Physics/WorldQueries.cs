/*
 * Runs ray and circle queries by giving the physics library a callback that it calls for each
 * fixture it comes across. A public query stores its filter and inputs in fields, starts the
 * library call, and the callbacks read those fields and leave their results there or in the
 * caller's list. Because that state is shared, one query must finish before another starts on the
 * same instance.
 */
using System.Diagnostics.CodeAnalysis;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>Ray and circle queries against one world. The callbacks are made once and reused, so a query allocates only its results.</summary>
internal sealed class WorldQueries
{
    readonly World world;
    readonly RayCastReportFixtureDelegate nearestHit, everyHit;
    readonly QueryReportFixtureDelegate overlapHit;
    readonly CircleShape probe = new(1f, 1f);

    int mask;
    bool hitTriggers;
    float length;
    RaycastHit best;
    List<RaycastHit>? hits;
    ATransform probeAt;
    List<Collider>? found;
    bool firstOnly;

    public WorldQueries(World world)
    {
        this.world = world;
        nearestHit = NearestHit;
        everyHit = EveryHit;
        overlapHit = OverlapHit;
    }

    /// <summary>
    /// Expects dir to have length 1, since the hit's distance is fraction * distance: with distance
    /// 10, a hit at fraction 0.25 reports 2.5. With no hit the result is the default, whose
    /// collider is null.
    /// </summary>
    public RaycastHit Raycast(Vector2 from, Vector2 dir, float distance, int layerMask, bool triggers)
    {
        Setup(layerMask, triggers, distance);
        best = default;
        world.RayCast(nearestHit, from.ToAether(), (from + dir * distance).ToAether());
        var hit = best;
        best = default;
        return hit;
    }

    public List<RaycastHit> RaycastAll(Vector2 from, Vector2 dir, float distance, int layerMask, bool triggers)
    {
        Setup(layerMask, triggers, distance);
        var list = hits = new List<RaycastHit>();
        world.RayCast(everyHit, from.ToAether(), (from + dir * distance).ToAether());
        hits = null;
        // The library reports fixtures in no set order, so nearest-first has to be made here.
        list.Sort(static (x, y) => x.distance.CompareTo(y.distance));
        return list;
    }

    public void OverlapCircle(Vector2 centre, float radius, int layerMask, bool triggers, List<Collider> into, bool stopAtFirst)
    {
        Setup(layerMask, triggers, 0);
        probe.Radius = radius;
        probeAt = new ATransform(centre.ToAether(), 0f);
        found = into;
        firstOnly = stopAtFirst;
        var box = new AABB(new AVector2(centre.X - radius, centre.Y - radius), new AVector2(centre.X + radius, centre.Y + radius));
        world.QueryAABB(overlapHit, ref box);
        found = null;
    }

    void Setup(int layerMask, bool triggers, float distance)
    {
        mask = layerMask;
        hitTriggers = triggers;
        length = distance;
    }

    bool Accept(Fixture f, [NotNullWhen(true)] out Collider? c)
    {
        c = f.Tag as Collider;
        // The mask holds one bit per layer: layer 3 tests bit 8, so mask 12 (8 + 4) accepts it.
        return c != null && ((1 << c.owner.layer) & mask) != 0 && (hitTriggers || !c.isTrigger);
    }

    float NearestHit(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        // -1 makes the library ignore this fixture and carry on with the ray unchanged.
        if (!Accept(f, out var c)) return -1;
        best = new RaycastHit(c, point.ToNumerics(), normal.ToNumerics(), fraction * length, fraction);
        // Returning the fraction cuts the ray off here, so later reports can only be nearer and
        // the last one stored wins.
        return fraction;
    }

    float EveryHit(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accept(f, out var c)) return -1;
        var hit = new RaycastHit(c, point.ToNumerics(), normal.ToNumerics(), fraction * length, fraction);
        // A collider of many shapes (a wall run) counts once, at its nearest shape.
        var hits = this.hits!;
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].collider != c) continue;
            if (fraction < hits[i].fraction) hits[i] = hit;
            return 1;
        }
        hits.Add(hit);
        // 1 keeps the ray at full length, so farther colliders are still reported.
        return 1;
    }

    bool OverlapHit(Fixture f)
    {
        var found = this.found!;
        // True continues the query. Colliders already in the list, including any the caller left
        // there, are skipped.
        if (!Accept(f, out var c) || found.Contains(c)) return true;
        f.Body.GetTransform(out var xf);
        for (int i = 0; i < f.Shape.ChildCount; i++)
        {
            // The world query compares bounding boxes only, so each child shape gets an exact
            // test: a corner at (0.9, 0.9) is inside a unit circle's box but about 1.27 from its
            // centre.
            if (!nkast.Aether.Physics2D.Collision.Collision.TestOverlap(probe, 0, f.Shape, i, ref probeAt, ref xf)) continue;
            found.Add(c);
            return !firstOnly;
        }
        return true;
    }
}
