/*
 * Polls the shooter and health components on its own object each frame: the first drives the
 * animator's attack flag, the second starts a fade timed to the object's removal.
 */
using Engine;

namespace Hearthmoor;

/// <summary>The boss raises its blade while it fires, and when it dies it cries out, bursts into smoke and fades.</summary>
public class BossLook : Behaviour
{
    BossHealthManager? health;
    BossShoot? shoot;
    Animator? animator;
    SpriteRenderer? sprite;
    /// <summary>
    /// Negative until death is first seen, then the seconds since, so sound and smoke start once.
    /// </summary>
    float dying = -1f;

    protected override void Awake()
    {
        health = GetComponent<BossHealthManager>();
        shoot = GetComponent<BossShoot>();
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (shoot != null) animator?.SetBool("Attacking", shoot.Bursting);
        if (health == null || !health.Dead || sprite == null) return;
        if (dying < 0)
        {
            dying = 0;
            StartMenuMusic.PlaySound("EnemyDeath");
            Instantiate(EnemyEffects.DeathPuff, transform.position);
        }
        dying += Time.deltaTime;
        // Removal comes after 0.5 s, so 0.25 s in leaves 0.5, an alpha of 127.
        float left = Math.Clamp(1f - dying / BossHealthManager.RemoveAfter, 0f, 1f);
        sprite.color = new Color(255, 255, 255, (byte)(255 * left));
    }
}
