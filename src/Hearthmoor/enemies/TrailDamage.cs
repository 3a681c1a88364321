using Engine;

namespace Hearthmoor;

/// <summary>
/// A piece of an enemy's trail: it burns the player who walks into it, goes out by itself after 3 s, and grows
/// with the dungeon level. All trail pieces share one cooldown: after any of them hurts, none can for a while.
/// Every live piece runs the shared timer down, so the more pieces lie out, the sooner trails bite again.
/// </summary>
public class TrailDamage : Behaviour
{
    const float LifeTime = 3f;
    const float HitCooldown = 2f;

    public int damageToGive = 6;
    public float timeUntilDesactivation;

    int dungeonlevel;
    SceneObject? player;

    public static bool canTrailHit { get => GameState.Current.canTrailHit; set => GameState.Current.canTrailHit = value; }
    public static float TrailHitTime { get => GameState.Current.TrailHitTime; set => GameState.Current.TrailHitTime = value; }

    protected override void Awake()
    {
        dungeonlevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        player = SceneObject.Find("Player");
        damageToGive += LevelBonus.For(dungeonlevel);
    }

    protected override void OnEnable() => timeUntilDesactivation = LifeTime;

    protected override void FixedUpdate()
    {
        timeUntilDesactivation -= Time.deltaTime;
        TrailHitTime -= Time.deltaTime;
        if (TrailHitTime < 0) canTrailHit = true;
        if (timeUntilDesactivation < 0)
        {
            sceneObject.SetActive(false);
            timeUntilDesactivation = LifeTime;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !canTrailHit) return;
        // the player kept from an earlier scene may not be the one found when this piece was made
        if (player == null || player.IsDestroyed) player = other.sceneObject;
        player.GetComponent<PlayerHealthManager>()?.HurtPlayer(damageToGive, FoeName.Of(sceneObject));
        canTrailHit = false;
        TrailHitTime = HitCooldown;
    }
}
