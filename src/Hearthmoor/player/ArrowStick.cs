using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// One arrow of the player's pool. The first enemy it flies into takes the player's damage (a third of it until the
/// first arrow skill is bought) without being thrown back, and the arrow sticks where it hit, riding along until
/// the enemy is gone; with the second skill the hit also sets off the arrow's blast. Walls stop it where it lands.
/// </summary>
public class ArrowStick : Behaviour
{
    public RigidBody? arrowrb;
    /// <summary>Arrow position minus enemy position at the hit.</summary>
    public Vector3 posDiff;
    public int damageToGive;
    public SceneObject? player;
    public SceneObject? enemycollided;
    public Transform? enemyTransform;
    public RigidBody? enemyRb;
    public bool hascollided, hasHit;
    public SceneObject? arrowBomb;
    /// <summary>The look in flight, and once stopped: a shorter shaft whose tip stays where the flying tip was.</summary>
    public Sprite? flyingSprite, stuckSprite;

    /// <summary>How far ahead of the arrow's centre its tip is, for the spark of a hit.</summary>
    const float TipReach = 0.5f;

    [NonSerialized] SpriteRenderer? look;

    protected override void Awake()
    {
        arrowrb = GetComponent<RigidBody>();
        look = GetComponent<SpriteRenderer>();
        player = SceneObject.FindWithTag(PlayerFactory.Tag);
    }

    protected override void OnEnable()
    {
        hascollided = false;
        hasHit = false;
        enemycollided = null;
        enemyTransform = null;
        enemyRb = null;
        arrowBomb?.SetActive(false);
        Show(flyingSprite);
    }

    protected override void OnDisable()
    {
        ProjectilePool.Return(sceneObject);
        hascollided = false;
        hasHit = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.sceneObject;
        if (o.layer == GameLayers.Walls)
        {
            // it stays in the wall until its lifetime ends
            if (Speed() > 0) Landed();
            SetVelocity(Vector2.Zero);
            return;
        }
        if (!o.CompareTag("Enemy")) return;
        SetVelocity(Vector2.Zero);
        if (hasHit) return;

        hascollided = true;
        hasHit = true;
        int damage = PlayerDamage();
        if (SkillsUnlockable.ArrowSkilllevel1)
        {
            damageToGive = damage;
            if (SkillsUnlockable.ArrowSkilllevel2) arrowBomb?.SetActive(true);
        }
        else damageToGive = damage / 3;
        o.GetComponentInParent<EnemyHealthManager>()?.HurtEnemy(damageToGive, Vector2.Zero);

        enemycollided = o;
        enemyTransform = o.transform;
        enemyRb = other.attachedRigidbody;
        SetVelocity(Vector2.Zero);
        posDiff = transform.position - enemyTransform.position;
        Landed();
    }

    protected override void OnTriggerStay(Collider other)
    {
        // only the enemy it is stuck in carries it; another one brushing past must not pull it off
        if (other.sceneObject != enemycollided || enemyTransform == null || !other.CompareTag("Enemy")) return;
        SetVelocity(Vector2.Zero);
        transform.position = enemyTransform.position + posDiff;
    }

    protected override void Update()
    {
        if (!hasHit) return;
        if (!SceneRef.Alive(enemycollided) || !enemycollided.activeInHierarchy)
        {
            sceneObject.SetActive(false);
            return;
        }
        if (SceneRef.Alive(enemyRb)) SetVelocity(enemyRb.velocity);
    }

    int PlayerDamage()
    {
        if (!SceneRef.Alive(player)) player = SceneObject.FindWithTag(PlayerFactory.Tag);
        return player?.GetComponent<PlayerHealthManager>()?.PlayerDamage ?? 0;
    }

    float Speed() => arrowrb != null ? arrowrb.velocity.Length() : 0f;

    void SetVelocity(Vector2 v)
    {
        if (arrowrb != null) arrowrb.velocity = v;
    }

    void Landed()
    {
        Show(stuckSprite);
        var tip = transform.position + new Vector3(transform.right * TipReach, 0f);
        var spark = EnemyEffects.HitSpark;
        if (spark != null) Instantiate(spark, tip);
    }

    void Show(Sprite? sprite)
    {
        if (look != null && sprite != null) look.sprite = sprite;
    }
}
