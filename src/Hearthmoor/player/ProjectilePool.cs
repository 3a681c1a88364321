using System.Collections;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Arrows and sword bolts are made once per shooter and reused. A free one is switched off and rides under its
/// shooter; a shot takes the lowest free one and lets it fly on its own, and a timer switches it off again, after
/// which it goes back under the shooter.
/// </summary>
public static class ProjectilePool
{
    /// <summary>Copies of the template at the shooter, its children, switched off.</summary>
    public static SceneObject[] Build(SceneObject? template, int size, SceneObject shooter)
    {
        if (template == null || template.IsDestroyed || size <= 0)
        {
            if (size > 0) Log.Line($"{shooter.name}: a pool of {size} has no template; those shots stay empty");
            return Array.Empty<SceneObject>();
        }
        var pool = new SceneObject[size];
        for (int i = 0; i < size; i++)
        {
            pool[i] = SceneObject.Instantiate(template, shooter.transform.position, 0f, shooter);
            pool[i].SetActive(false);
        }
        return pool;
    }

    public static bool IsFree(SceneObject shot) => shot != null && !shot.IsDestroyed && !shot.ActiveSelf;

    /// <summary>The lowest free index among 0, stride, 2 × stride, …; -1 when none is free.</summary>
    public static int FirstFree(SceneObject[] pool, int stride = 1)
    {
        if (pool == null) return -1;
        for (int i = 0; i < pool.Length; i += stride)
            if (IsFree(pool[i])) return i;
        return -1;
    }

    /// <summary>
    /// Switches the shot on at the place and turn given, flying at the velocity. It leaves the shooter's tree first:
    /// a body under a walking parent would be dragged along by the parent's steps.
    /// </summary>
    public static void Launch(SceneObject shot, Vector3 at, float rotation, Vector2 velocity)
    {
        shot.SetParent(null);
        shot.SetActive(true);
        shot.transform.position = at;
        shot.transform.rotation = rotation;
        var body = shot.GetComponent<RigidBody>();
        if (body != null) body.velocity = velocity;
    }

    /// <summary>
    /// Puts a switched-off shot that was flying back under the player, where the pool keeps it. One that never left
    /// its shooter stays there: the pool of a second player, made and removed in the same frame, must not move
    /// onto the first.
    /// </summary>
    public static void Return(SceneObject shot)
    {
        if (shot.IsDestroyed || shot.Parent != null) return;
        var player = SceneObject.FindWithTag(PlayerFactory.Tag);
        if (SceneRef.Alive(player)) shot.SetParent(player);
    }

    /// <summary>Switches the shot off after its lifetime, whether or not it was reused meanwhile.</summary>
    public static IEnumerator SwitchOffAfter(SceneObject shot, float seconds)
    {
        yield return new WaitSeconds(seconds);
        shot.SetActive(false);
    }
}
