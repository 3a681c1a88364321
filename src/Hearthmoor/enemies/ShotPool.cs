using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The pooled shots of torches, wall traps, the worm and the boss: made once under their shooter in the state the
/// template is stored in (off), a shot takes the lowest free one, flies on its own and is switched off again after
/// its lifetime by its <see cref="ShotTimer"/>, when it goes back under its shooter.
/// </summary>
public static class ShotPool
{
    public static SceneObject[] Build(SceneObject? template, int size, SceneObject shooter)
    {
        if (template == null || size <= 0)
        {
            if (size > 0) Log.Line($"{shooter.name}: a pool of {size} has no template; it never shoots");
            return Array.Empty<SceneObject>();
        }
        var pool = new SceneObject[size];
        for (int i = 0; i < size; i++) pool[i] = SceneObject.Instantiate(template, shooter.transform.position, 0f, shooter);
        return pool;
    }

    /// <summary>
    /// Fires the lowest free shot from the shooter at the velocity; false when every shot is in flight. Shots of a
    /// shooter that moves fly in the shooter's room instead of under it: under a walking worm or a circling boss
    /// they would be dragged along. In the room they sleep with it, as everything that moves on its own does.
    /// </summary>
    public static bool Shoot(Behaviour shooter, SceneObject[] pool, Vector2 velocity, float lifetime, bool leaveShooter = false)
    {
        int i = ProjectilePool.FirstFree(pool);
        if (i < 0) return false;
        var shot = pool[i];
        (shot.GetComponent<ShotTimer>() ?? shot.AddComponent<ShotTimer>()).Begin(shooter.sceneObject, lifetime);
        if (leaveShooter) shot.SetParent(shooter.sceneObject.Parent);
        shot.SetActive(true);
        shot.transform.position = shooter.transform.position;
        shot.transform.localRotation = 0f;
        var body = shot.GetComponent<RigidBody>();
        if (body != null) body.velocity = velocity;
        return true;
    }

    /// <summary>
    /// Calls back the shots still out when the shooter wakes: their timers stopped when its room went to sleep, so
    /// they would stay out, and away from the pool, for good.
    /// </summary>
    public static void Recall(SceneObject[] pool, SceneObject shooter)
    {
        if (pool == null) return;
        foreach (var shot in pool)
        {
            if (shot == null || shot.IsDestroyed || !shot.ActiveSelf) continue;
            shot.SetActive(false);
            if (shot.Parent != shooter) shot.SetParent(shooter);
        }
    }

    /// <summary>Removes the shots still flying on their own when their shooter goes; under it they go with it.</summary>
    public static void Discard(SceneObject[] pool, SceneObject shooter)
    {
        if (pool == null) return;
        foreach (var shot in pool)
            if (shot != null && !shot.IsDestroyed && shot.Parent != shooter) SceneObject.Destroy(shot);
    }

    /// <summary>The normalised way from one point to another times the speed; nothing when they coincide.</summary>
    public static Vector2 Aim(Vector2 from, Vector2 to, float speed)
    {
        var gap = to - from;
        return gap == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(gap) * speed;
    }
}
