using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The shield's burning ring. Enemies touching it burn, one hit per <see cref="hitTimer"/> seconds for the whole
/// ring, whichever enemy comes first: a fifth of the player's damage, half with the third shield skill.
/// </summary>
public class BurnEnnemies : Behaviour
{
    public SceneObject? enemies;
    public int damageToGive;
    public SceneObject? player;
    public float hitcounter;
    public float hitTimer = 1;

    protected override void Awake() => player = SceneObject.Find(PlayerFactory.Name);

    protected override void OnEnable() => hitcounter = hitTimer;

    protected override void Update() => hitcounter -= Time.deltaTime;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        enemies = other.sceneObject;
        // the ring only burns once the second skill is bought, which alone gives the fifth
        int damage = PlayerHits.Damage(ref player);
        damageToGive = SkillsUnlockable.ShieldSkilllevel3 ? damage / 2 : damage / 5;
        if (hitcounter >= 0) return;
        hitcounter = hitTimer;
        PlayerHits.Hurt(enemies, damageToGive, Vector2.Zero);
    }
}
