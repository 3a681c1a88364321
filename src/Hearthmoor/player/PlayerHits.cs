using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>What the player's spells and weapons share when they hurt an enemy.</summary>
public static class PlayerHits
{
    /// <summary>Hits the enemy the collider belongs to, if it is one.</summary>
    public static void Hurt(SceneObject enemy, int damage, Vector2 direction) =>
        enemy.GetComponentInParent<EnemyHealthManager>()?.HurtEnemy(damage, direction);

    /// <summary>The unit step from one point toward another (normalised to − from); none when they coincide.</summary>
    public static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
    }

    /// <summary>The player's melee damage now; 0 with no player about.</summary>
    public static int Damage(ref SceneObject? player)
    {
        if (!SceneRef.Alive(player)) player = SceneObject.Find(PlayerFactory.Name);
        return player?.GetComponent<PlayerHealthManager>()?.PlayerDamage ?? 0;
    }
}
