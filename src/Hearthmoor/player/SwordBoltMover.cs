using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A sword bolt, launched with a swing once the first sword skill is bought. It hurts the enemy it touches by a
/// fifth of the player's damage (half with the third skill) and vanishes at the first trigger it touches, a pit or
/// loot as much as an enemy; with the second skill it homes on the nearest enemy. It lives at most
/// <see cref="waitTime"/> seconds.
/// The file is named for what the behaviour moves, the sword bolt; the class keeps the name the rest of the game
/// knows it by.
/// </summary>
public class SpecialSwordAttackMover : Behaviour
{
    /// <summary>Homing speed, units per second.</summary>
    public float speed;
    public int damageToGive;
    /// <summary>Longest life of a bolt, seconds.</summary>
    public float waitTime = 4;

    SceneObject? player;
    EnemyHealthManager? enemy;
    float waitcounter;
    [NonSerialized] RigidBody? body;

    protected override void Awake()
    {
        player = SceneObject.FindWithTag(PlayerFactory.Tag);
        body = GetComponent<RigidBody>();
    }

    protected override void OnEnable() => waitcounter = waitTime;

    protected override void OnDisable() => ProjectilePool.Return(sceneObject);

    protected override void Update()
    {
        if (SkillsUnlockable.SwordSkilllevel2)
        {
            enemy = Nearest();
            if (enemy != null && body != null)
            {
                var to = enemy.transform.position2D - transform.position2D;
                if (to.LengthSquared() > 0) body.velocity = Vector2.Normalize(to) * speed;
            }
        }
        FaceFlight();

        waitcounter -= Time.deltaTime;
        if (waitcounter < 0)
        {
            waitcounter = waitTime;
            sceneObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Ours(other)) return;
        if (other.CompareTag("Enemy"))
        {
            if (!SceneRef.Alive(player)) player = SceneObject.FindWithTag(PlayerFactory.Tag);
            int damage = player?.GetComponent<PlayerHealthManager>()?.PlayerDamage ?? 0;
            damageToGive = SkillsUnlockable.SwordSkilllevel3 ? damage / 2 : damage / 5;
            other.GetComponentInParent<EnemyHealthManager>()?.HurtEnemy(damageToGive, Vector2.Zero);
            var spark = EnemyEffects.HitSpark;
            if (spark != null) Instantiate(spark, transform.position);
        }
        sceneObject.SetActive(false);
    }

    /// <summary>The bolt leaves from inside the player: the player's body, its sword and its other shots are no target.</summary>
    static bool Ours(Collider other) =>
        other.sceneObject.layer == GameLayers.Projectiles ||
        other.attachedRigidbody?.sceneObject.CompareTag(PlayerFactory.Tag) == true;

    /// <summary>The nearest enemy by squared distance; the first found wins a tie.</summary>
    EnemyHealthManager? Nearest()
    {
        EnemyHealthManager? best = null;
        float bestDistance = float.MaxValue;
        var at = transform.position2D;
        foreach (var e in SceneObject.FindAllOfType<EnemyHealthManager>())
        {
            float d = Vector2.DistanceSquared(e.transform.position2D, at);
            if (d < bestDistance)
            {
                best = e;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The crescent is drawn pointing right; it turns to where it flies.</summary>
    void FaceFlight()
    {
        var v = body != null ? body.velocity : Vector2.Zero;
        if (v.LengthSquared() > 0) transform.rotation = TestAnimated.ToDegrees(MathF.Atan2(v.Y, v.X));
    }
}
