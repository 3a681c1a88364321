using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The flail's head. Switched on, it swings round the player on an ellipse that widens to 2.5 units in 1.25 s,
/// speeding up, then narrows again, slowing down, joined to the player's hand by its chain; every enemy it touches
/// takes three times the player's damage. With the first flail skill it drops land mines along its path.
/// </summary>
public class MorningStar : Behaviour
{
    public SceneObject? rotationCenter;
    public float angularSpeed = 2;
    float posX, posY;
    float angle;
    /// <summary>Scale of the head's offset from the player.</summary>
    public float speed = 1;
    public float radius;
    SceneObject? player;
    RigidBody? rBody;
    bool growing;
    LineRenderer? linerenderer;
    int damageToGive;
    public float TimeToDeactivateMorningStar;
    float TimeToDeactivateMorningStarCounter;
    /// <summary>Where the chain starts and what the head turns about.</summary>
    public SceneObject? hand;
    SceneObject[] landMines = [];
    public SceneObject? LandMine;
    public int landmineSize = 20;
    /// <summary>Delay before a requested mine is placed, seconds.</summary>
    public float timebetweenColliders = 0.05f;

    const float MaxRadius = 2.5f, RadiusRate = 2f, SpinRate = 10f, StartSpin = 6f;

    /// <summary>Mines asked for and when each is to be placed; made once, as the head asks every frame.</summary>
    readonly MineRequests requests = new();

    protected override void Awake()
    {
        rBody = GetComponent<RigidBody>();
        player = SceneObject.FindWithTag(PlayerFactory.Tag);
        linerenderer = GetComponent<LineRenderer>();
        growing = true;
        landMines = ProjectilePool.Build(LandMine, landmineSize, sceneObject);
    }

    protected override void OnEnable()
    {
        transform.localPosition = Vector3.Zero;
        angularSpeed = StartSpin;
        posX = posY = 0;
        angle = 0;
        growing = true;
        radius = 0;
        TimeToDeactivateMorningStarCounter = TimeToDeactivateMorningStar;
        Chain();
        if (linerenderer != null) linerenderer.enabled = true;
    }

    protected override void OnDisable()
    {
        // mines still waiting to be placed are dropped with the swing
        requests.Clear();
        if (linerenderer != null) linerenderer.enabled = false;
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        angle += dt * angularSpeed;
        Chain();
        posX = MathF.Cos(angle) * radius;
        posY = MathF.Sin(angle) * (radius / 1.2f);
        TimeToDeactivateMorningStarCounter -= dt;
        if (radius <= MaxRadius && growing)
        {
            radius += RadiusRate * dt;
            angularSpeed += SpinRate * dt;
        }
        if (radius >= MaxRadius)
        {
            growing = false;
            angularSpeed -= SpinRate * dt;
        }
        if (!growing) radius -= RadiusRate * dt;
        if (TimeToDeactivateMorningStarCounter <= 0)
        {
            sceneObject.SetActive(false);
            return;
        }
        if (SkillsUnlockable.FlailSkilllevel1) TrailCollission();
        PlaceDueMines();
    }

    protected override void FixedUpdate()
    {
        if (!SceneRef.Alive(player)) player = SceneObject.FindWithTag(PlayerFactory.Tag);
        if (player == null) return;
        var at = player.transform.position + new Vector3(posX, posY, 0) * speed;
        // then turned about the hand by the swing angle, read as degrees
        var pivot = SceneRef.Alive(hand) ? hand.transform.position : player.transform.position;
        float turn = angle * MathF.PI / 180f;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        var d = at - pivot;
        transform.position = new Vector3(pivot.X + d.X * c - d.Y * s, pivot.Y + d.X * s + d.Y * c, at.Z);
        transform.rotation += angle;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        damageToGive = PlayerHits.Damage(ref player) * 3;
        PlayerHits.Hurt(other.sceneObject, damageToGive, PlayerHits.Direction(other.transform.position2D, transform.position2D));
    }

    /// <summary>Asks for the first idle mine to be placed where the head is in a moment.</summary>
    public void TrailCollission()
    {
        int i = ProjectilePool.FirstFree(landMines);
        if (i >= 0) requests.Add(i, Time.time + timebetweenColliders);
    }

    void PlaceDueMines()
    {
        while (requests.TakeDue(Time.time, out int i))
        {
            var mine = landMines[i];
            if (mine.IsDestroyed) continue;
            mine.SetActive(true);
            mine.SetParent(null);
            mine.transform.rotation = 0;
            mine.transform.position = transform.position;
        }
    }

    void Chain()
    {
        if (linerenderer == null || linerenderer.positionCount < 2 || !SceneRef.Alive(player)) return;
        var from = SceneRef.Alive(hand) ? hand.transform.position : player.transform.position;
        linerenderer.positions[0] = from;
        linerenderer.positions[1] = transform.position;
    }
}
