/*
 * Each activation refills a countdown that Update drains until the object switches itself off,
 * while enemy contacts deal damage without shortening it.
 */
using Engine;

namespace Hearthmoor;

/// <summary>A turret's bullet: it hurts every enemy it passes through by the player's damage and flies on.</summary>
public class TurretBullet : Behaviour
{
    public int damageToGive;
    public float desactivate;
    /// <summary>Lifetime, seconds.</summary>
    public float desactivatetime;
    public SceneObject? player;

    protected override void Awake()
    {
        player = SceneObject.Find(PlayerFactory.Name);
        desactivate = desactivatetime;
    }

    /// <summary>
    /// A pooled bullet comes back with its counter below zero; without this refill its next Update
    /// would switch it off again.
    /// </summary>
    protected override void OnEnable() => desactivate = desactivatetime;

    protected override void Update()
    {
        desactivate -= Time.deltaTime;
        if (desactivate < 0) sceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        // The field goes by ref, so the call can replace it; the liveness check on the player has
        // to come after.
        damageToGive = PlayerHits.Damage(ref player);
        var from = SceneRef.Alive(player) ? player.transform.position2D : transform.position2D;
        PlayerHits.Hurt(other.sceneObject, damageToGive, PlayerHits.Direction(from, transform.position2D));
    }
}
