/*
 * Turns the touch of a "Weapon" collider into a hit on the boss. OnTriggerEnter passes damage and
 * direction to BossHealthManager and starts hitTimeCounter, which Update counts down. The animator
 * gets isHit while the counter runs and finishHit once it is spent, the pair by which the boss's
 * graph enters and leaves Hurt.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The boss's reaction to the sword: the player's plain sword damage (the sword skill that triples it against
/// ordinary enemies does nothing here), a knock-back away from the player and the hit reaction.
/// </summary>
public class HurtBoss : Behaviour
{
    public int damageToGive;
    public SceneObject? damageBurst;
    public float hittime;
    public float hitTimeCounter;
    public bool isHit;
    Transform? player;
    Animator? animator;
    BossHealthManager? health;

    protected override void Awake()
    {
        player = SceneObject.FindWithTag("Player")?.transform;
        damageToGive = Damage();
        animator = GetComponent<Animator>();
        health = GetComponent<BossHealthManager>();
    }

    /// <summary>
    /// Without a player or its health manager the last known damage stays, so a missing player does
    /// not reset it to zero.
    /// </summary>
    int Damage() => player?.sceneObject.GetComponent<PlayerHealthManager>()?.PlayerDamage ?? damageToGive;

    protected override void Update()
    {
        player = SceneObject.FindWithTag("Player")?.transform;
        damageToGive = Damage();
        float before = hitTimeCounter;
        if (hitTimeCounter <= 0)
        {
            animator?.SetTrigger("finishHit");
            isHit = false;
        }
        if (before > 0)
        {
            animator?.SetTrigger("isHit");
            hitTimeCounter -= Time.deltaTime;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Weapon")) return;
        hitTimeCounter = hittime;
        isHit = true;
        animator?.SetTrigger("isHit");
        var away = player != null ? transform.position2D - player.position2D : Vector2.Zero;
        // Normalizing a zero vector gives NaN, so with no player, or one at exactly the same spot,
        // the hit lands without a push.
        var direction = away == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(away);
        health?.HurtEnemy(damageToGive, direction);
        StartMenuMusic.PlaySound("EnemyHit");
        GetComponent<HitFlash>()?.Flash();
        if (damageBurst != null) Instantiate(damageBurst, transform.position, transform.rotation);
    }
}
