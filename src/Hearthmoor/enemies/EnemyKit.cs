using Engine;

namespace Hearthmoor;

/// <summary>
/// Makes an object a target the player can fight: tag "Enemy" on the enemies layer, a dynamic body with a solid
/// circle, health with its death and drops, the sword reaction, the knock-back, the hit flash and a loot
/// generator fed with the scene's world-item templates. The caller adds the look (sprite renderer, animator) and
/// the movement behaviour, and sets the drop templates it has (gold, potions) on the returned health.
/// </summary>
public static class EnemyKit
{
    public const float BodyRadius = 0.4f;

    public static EnemyHealthManager Assemble(SceneObject enemy, float maxHealth, float knockBackForce = 8f,
                                              float knockBackTime = 0.15f, float hitTime = 0.25f)
    {
        // the health must see its template value before it wakes and adds the floor's bonus
        using (Runtime.Current.DeferActivation())
        {
            enemy.tag = "Enemy";
            enemy.layer = GameLayers.Enemies;
            if (enemy.GetComponent<RigidBody>() == null) enemy.AddComponent<RigidBody>();
            if (enemy.GetComponent<Collider>() == null) enemy.AddComponent<CircleCollider>().radius = BodyRadius;

            var health = enemy.AddComponent<EnemyHealthManager>();
            health.enemyMaxHealth = maxHealth;
            health.deathEffect = EnemyEffects.DeathPuff;

            var hurt = enemy.AddComponent<HurtEnemy>();
            hurt.hittime = hitTime;
            hurt.damageBurst = EnemyEffects.HitSpark;

            var knock = enemy.AddComponent<FantomController>();
            knock.knockBackForce = knockBackForce;
            knock.knockBackTime = knockBackTime;

            enemy.AddComponent<HitFlash>();
            WorldItems.Supply(enemy.AddComponent<RandomAttributes>());
            return health;
        }
    }
}
