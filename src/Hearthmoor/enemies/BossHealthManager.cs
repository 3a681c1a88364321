using Engine;

namespace Hearthmoor;

/// <summary>
/// The boss's health: whole hits with no critical rolls, no popups and no floor bonus; its death gives 50
/// experience once and removes it half a second later.
/// </summary>
public class BossHealthManager : Behaviour
{
    public const int KillExperience = 50;
    public const float RemoveAfter = 0.5f;

    public int enemyMaxHealth;
    public int enemyCurrentHealth;
    SceneObject? player;
    bool XPRecieved;
    BossTemplate? mover;

    public bool Dead => enemyCurrentHealth <= 0;

    protected override void Awake()
    {
        enemyCurrentHealth = enemyMaxHealth;
        player = SceneObject.FindWithTag("Player");
        mover = GetComponent<BossTemplate>();
    }

    protected override void Update()
    {
        if (enemyCurrentHealth <= 0) KillEnemy();
    }

    public void HurtEnemy(int damageToGive, System.Numerics.Vector2 direction)
    {
        enemyCurrentHealth -= damageToGive;
        mover?.KnockBack(direction);
    }

    public void KillEnemy()
    {
        Destroy(sceneObject, RemoveAfter);
        if (XPRecieved) return;
        XPRecieved = true;
        if (!SceneRef.Alive(player)) player = SceneObject.FindWithTag("Player");
        player?.GetComponent<PlayerHealthManager>()?.GetXP(KillExperience);
    }

    public void SetMaxHealth() => enemyCurrentHealth = enemyMaxHealth;
}
