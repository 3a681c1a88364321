using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The elder sheepman wanders while the player is 8 or more units away. When the player comes nearer he stands
/// and glows red for the wind-up, once per approach, then charges along his aim, which he takes again at the
/// player every <see cref="timetomove"/> seconds. Walls turn him back.
/// </summary>
public class ElderSheepmenMovements : Behaviour
{
    const float NoticeRange = 8f;

    /// <summary>Down, up, left, right: the four ways he wanders, picked by number.</summary>
    static readonly Vector2[] wanderWays = { -Vector2.UnitY, Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX };

    public float moveSpeed;
    public float walkSpeed;
    public float timetomove;
    public float chargeloadTime;
    public float chargeloadcounter;
    public float timetomoveNoTarget;
    public bool isCharging;

    float timetomovecounter;
    float timetomovenotargetcounter;
    Vector2 moveDirection;
    int moveDir;
    float knockBackCounter;
    SceneObject? player;
    RigidBody? rBody;
    Animator? animator;
    SpriteRenderer? spriterender;
    FantomController? knock;

    protected override void Awake()
    {
        rBody = GetComponent<RigidBody>();
        player = SceneObject.FindWithTag("Player");
        animator = GetComponent<Animator>();
        spriterender = GetComponent<SpriteRenderer>();
        knock = GetComponent<FantomController>();
    }

    protected override void Update()
    {
        if (player == null || player.IsDestroyed)
        {
            player = SceneObject.FindWithTag("Player");
            if (player == null) return;
        }
        var target = player.transform.position2D;
        var here = transform.position2D;
        float d = Vector2.Distance(target, here);
        timetomovecounter -= Time.deltaTime;
        timetomovenotargetcounter -= Time.deltaTime;
        knockBackCounter = knock != null ? knock.knockBackCounter : 0f;

        if (timetomovecounter < 0)
        {
            isCharging = true;
            var towards = target - here;
            moveDirection = (towards.LengthSquared() > 0f ? Vector2.Normalize(towards) : Vector2.Zero) * moveSpeed;
            timetomovecounter = timetomove;
            timetomovenotargetcounter = 0;
        }

        if (d >= NoticeRange)
        {
            isCharging = false;
            chargeloadcounter = chargeloadTime;
            SetColour(Color.White);
            if (timetomovenotargetcounter < 0)
            {
                timetomovenotargetcounter = timetomoveNoTarget;
                moveDir = GameRandom.Range(0, 4);
                var way = wanderWays[moveDir];
                SetVelocity(way * walkSpeed);
                moveDirection = way;
                SetLook(way);
            }
        }
        else
        {
            chargeloadcounter -= Time.deltaTime;
            if (chargeloadcounter > 0)
            {
                SetVelocity(Vector2.Zero);
                SetColour(Color.Red);
                // the sums, as the wind-up look was made for; it faces the camera whatever they say
                SetLook(here + target);
            }
            else if (knockBackCounter <= 0)
            {
                SetVelocity(moveDirection);
                SetLook(moveDirection);
            }
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.sceneObject == null || collision.sceneObject.layer != GameLayers.Walls) return;
        SetLook(-moveDirection);
        SetVelocity(-moveDirection * walkSpeed);
    }

    void SetVelocity(Vector2 v)
    {
        if (rBody != null) rBody.velocity = v;
    }

    void SetColour(Color c)
    {
        if (spriterender != null) spriterender.color = c;
    }

    void SetLook(Vector2 v)
    {
        animator?.SetFloat("posX", v.X);
        animator?.SetFloat("posY", v.Y);
    }
}
