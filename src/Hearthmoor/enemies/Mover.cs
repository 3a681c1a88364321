using Engine;

namespace Hearthmoor;

/// <summary>
/// An enemy projectile that flies at the player, hurts on touch and fades out. Its damage gains the floor's bonus
/// once, the first time it starts; being shot again from its pool does not add it again.
/// </summary>
public class Mover : Behaviour
{
    /// <summary>How long a projectile that struck the player lingers before it goes.</summary>
    public const float AfterHit = 0.5f;

    public float speed;
    public int damageToGive;
    public float waitTime = 4f;
    public float waitcounter;
    int DungeonLevel;
    SceneObject? player;
    RigidBody? rb;
    Animator? anim;

    protected override void Awake()
    {
        rb = GetComponent<RigidBody>();
        anim = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        waitcounter = waitTime;
        DungeonLevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
    }

    protected override void Start()
    {
        DungeonLevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        player = SceneObject.FindWithTag("Player");
        if (rb != null && player != null) rb.velocity = ShotPool.Aim(transform.position2D, player.transform.position2D, speed);
        damageToGive += LevelBonus.For(DungeonLevel);
    }

    protected override void Update()
    {
        waitcounter -= Time.deltaTime;
        if (waitcounter < 0)
        {
            waitcounter = waitTime;
            sceneObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            anim?.SetTrigger("collided");
            other.GetComponent<PlayerHealthManager>()?.HurtPlayer(damageToGive, FoeName.Of(sceneObject));
            Stop();
            waitcounter = AfterHit;
        }
        else if (IsStone(other.sceneObject)) HitStone();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsStone(collision.sceneObject)) HitStone();
    }

    /// <summary>The rooms' stone: tagged "Rooms", or the walls of a built room.</summary>
    static bool IsStone(SceneObject? o) => o != null && (o.CompareTag("Rooms") || o.layer == GameLayers.Walls);

    void HitStone()
    {
        anim?.SetTrigger("collided");
        Stop();
        waitcounter = waitTime;
        sceneObject.SetActive(false);
    }

    void Stop()
    {
        if (rb != null) rb.velocity = System.Numerics.Vector2.Zero;
    }
}
