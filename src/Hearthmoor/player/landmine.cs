using Engine;

namespace Hearthmoor;

/// <summary>
/// A land mine the flail dropped. The first enemy into it sets it off for three times the player's damage, and
/// so does every enemy in the half second it burns; then it goes. Left alone it goes after <see cref="expiretime"/>.
/// </summary>
// the mine keeps the name the rest of the game knows it by
#pragma warning disable CS8981
public class landmine : Behaviour
#pragma warning restore CS8981
{
    public int damageToGive;
    public SceneObject? player;
    public Animator? anim;
    public float deactivateTime = 0.5f;
    public float deactivateTimeCounter;
    public bool hasboomed;
    public float expireTimeCounter;
    /// <summary>How long an untouched mine stays, seconds.</summary>
    public float expiretime;
    BlastLook? look;

    protected override void Awake()
    {
        player = SceneObject.Find(PlayerFactory.Name);
        anim = GetComponent<Animator>();
        look = GetComponent<BlastLook>();
    }

    protected override void OnEnable()
    {
        hasboomed = false;
        expireTimeCounter = expiretime;
        deactivateTimeCounter = deactivateTime;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (hasboomed) deactivateTimeCounter -= dt;
        if (deactivateTimeCounter <= 0) sceneObject.SetActive(false);
        expireTimeCounter -= dt;
        if (expireTimeCounter <= 0) sceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        anim?.SetTrigger("boom");
        look?.Burst();
        if (!hasboomed) StartMenuMusic.PlaySound("Bomb");
        damageToGive = PlayerHits.Damage(ref player) * 3;
        PlayerHits.Hurt(other.sceneObject, damageToGive, PlayerHits.Direction(other.transform.position2D, transform.position2D));
        hasboomed = true;
    }
}
