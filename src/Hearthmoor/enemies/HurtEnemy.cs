using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// An enemy's reaction to the player's sword: a touch of the hit-box tagged "Weapon" hurts it by the player's
/// damage, throws it away from the player and plays the hit reaction on its animator.
/// </summary>
public class HurtEnemy : Behaviour
{
    int damageToGive;
    public SceneObject? damageBurst;
    public SceneObject? player;
    public Animator? animator;
    public float hittime;
    public float hitTimeCounter;

    [NonSerialized] PlayerHealthManager? stats;
    [NonSerialized] EnemyHealthManager? health;

    protected override void Awake()
    {
        animator = GetComponentInChildren<Animator>(true);
        health = GetComponent<EnemyHealthManager>();
        FindPlayer();
        if (stats != null) damageToGive = stats.PlayerDamage;
    }

    /// <summary>The player and its stats, looked up again only when the player is gone (a new floor, a new player).</summary>
    void FindPlayer()
    {
        player = SceneObject.FindWithTag("Player");
        stats = player?.GetComponent<PlayerHealthManager>();
    }

    protected override void Update()
    {
        if (!SceneRef.Alive(player) || !SceneRef.Alive(stats)) FindPlayer();
        if (stats != null) damageToGive = SkillsUnlockable.SwordSkilllevel3 ? stats.PlayerDamage * 3 : stats.PlayerDamage;
        if (hitTimeCounter <= 0) animator?.SetTrigger("finishHit");
        else
        {
            animator?.SetTrigger("isHit");
            hitTimeCounter -= Time.deltaTime;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Touched(other.sceneObject);

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.sceneObject);

    void Touched(SceneObject? other)
    {
        if (other == null || !other.CompareTag("Weapon")) return;
        hitTimeCounter = hittime;
        animator?.SetTrigger("isHit");

        // away from the player, whichever part of the weapon touched
        var from = player is { IsDestroyed: false } ? player.transform.position2D : other.transform.position2D;
        var away = transform.position2D - from;
        var direction = away.LengthSquared() > 0f ? Vector2.Normalize(away) : Vector2.Zero;
        if (!SceneRef.Alive(health)) health = GetComponent<EnemyHealthManager>();
        if (health != null) health.HurtEnemy(damageToGive, direction);
        if (damageBurst != null && !damageBurst.IsDestroyed) Instantiate(damageBurst, transform.position, transform.rotation);
    }
}
