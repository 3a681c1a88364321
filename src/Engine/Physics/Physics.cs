using System.Numerics;

namespace Engine;

/// <summary>
/// Questions to the running game's physics: rays and circles against the colliders that are on, where their
/// objects are now (objects moved by code since the last step are brought up to date first). A ray that starts
/// inside a shape does not hit that shape.
/// </summary>
public static class Physics
{
    /// <summary>Longest ray asked of the world; longer (or endless) rays are cut to this.</summary>
    public const float MaxRayLength = 10000f;

    /// <summary>Whether rays and overlaps see trigger colliders.</summary>
    public static bool queriesHitTriggers
    {
        get => Runtime.Current.physics.queriesHitTriggers;
        set => Runtime.Current.physics.queriesHitTriggers = value;
    }

    /// <summary>The nearest collider on the ray within the distance; <c>collider</c> is null when there is none.</summary>
    public static RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = ~0)
    {
        var q = Queries;
        if (q == null || !Ray(origin, ref direction, ref distance)) return default;
        return q.Raycast(origin, direction, distance, layerMask, queriesHitTriggers);
    }

    /// <summary>Every collider on the ray within the distance, nearest first, each once.</summary>
    public static List<RaycastHit> RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask = ~0)
    {
        var q = Queries;
        if (q == null || !Ray(origin, ref direction, ref distance)) return new List<RaycastHit>();
        return q.RaycastAll(origin, direction, distance, layerMask, queriesHitTriggers);
    }

    /// <summary>A collider overlapping the circle, or null.</summary>
    public static Collider? OverlapCircle(Vector2 centre, float radius, int layerMask = ~0)
    {
        var q = Queries;
        if (q == null || !Circle(centre, radius)) return null;
        var list = new List<Collider>(1);
        q.OverlapCircle(centre, radius, layerMask, queriesHitTriggers, list, true);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Fills the list (cleared first) with every collider overlapping the circle, so a caller asking every frame allocates nothing; says how many.</summary>
    public static int OverlapCircle(Vector2 centre, float radius, List<Collider> into, int layerMask = ~0)
    {
        into.Clear();
        var q = Queries;
        if (q != null && Circle(centre, radius))
            q.OverlapCircle(centre, radius, layerMask, queriesHitTriggers, into, false);
        return into.Count;
    }

    /// <summary>Every collider overlapping the circle, each once.</summary>
    public static List<Collider> OverlapCircleAll(Vector2 centre, float radius, int layerMask = ~0)
    {
        var list = new List<Collider>();
        var q = Queries;
        if (q != null && Circle(centre, radius))
            q.OverlapCircle(centre, radius, layerMask, queriesHitTriggers, list, false);
        return list;
    }

    static WorldQueries? Queries
    {
        get
        {
            var world = Runtime.CurrentOrNull?.physics;
            world?.ApplyMovedTransforms();
            return world?.queries;
        }
    }

    static bool Ray(Vector2 origin, ref Vector2 direction, ref float distance)
    {
        float len = direction.Length();
        if (!AetherConvert.IsFinite(origin) || !float.IsFinite(len) || len < 1e-6f || float.IsNaN(distance))
        {
            Log.Line($"ray from {origin} towards {direction} ignored");
            return false;
        }
        if (!(distance > 0)) return false;
        direction /= len;
        distance = MathF.Min(distance, MaxRayLength);
        return true;
    }

    static bool Circle(Vector2 centre, float radius)
    {
        if (!AetherConvert.IsFinite(centre) || float.IsNaN(radius))
        {
            Log.Line($"circle at {centre} of radius {radius} ignored");
            return false;
        }
        return radius > 0 && float.IsFinite(radius);
    }
}
