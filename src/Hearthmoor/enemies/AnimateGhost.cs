using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The laser ghost, on a 6 s cycle: 3 s drifting one way, faint; then it stands, turns opaque and for the last 2 s
/// fires a beam along its way. The beam's tip grows 3 units a step up to 7; a ray from the ghost to the tip decides
/// a hit, at most one a cycle. A wall sends it back the way it came for the rest of its drift; a knock-back holds
/// it from standing and firing until it ends.
/// </summary>
public class AnimateGhost : Behaviour
{
    public const float Cycle = 6f, StandFrom = 3f, FireFrom = 2f, BeamReach = 7f, TipStep = 3f;
    public const float Faint = 0.15f, Opaque = 0.9f, FadeTime = 0.5f;

    public int damageToGive;
    public int attacklayer;
    public float distanceshoot;
    /// <summary>The laser pivot, placed and turned each cycle; its first child is the beam.</summary>
    public SceneObject? laserToRotate;

    float timetomove, timeToShoot;
    int moveDir;
    Vector3 movedvector;
    Vector3 rot;
    bool canAttack;
    bool isOnOpositeDir;
    Vector3 forceback;
    float knockBackCounter;
    Vector3 Laserpos;
    RaycastHit attackraycast;
    int dungeonlevel;
    SceneObject? player;
    Transform? playertransform;
    RigidBody? ghostrb;
    Animator? animator;
    FantomController? knock;
    SceneObject? laserBody, lasersent, laserEffect, laserAnim;
    RigidBody? tipBody;
    SpriteRenderer? look;
    // one running fade, restarted from the present alpha each step it is asked for
    float fadeFrom, fadeTo, fadeT = 1f;

    /// <summary>Whether the beam is out (firing and grown), for the look.</summary>
    public bool Firing => laserAnim != null && laserAnim.ActiveSelf;
    public bool Standing => timetomove < StandFrom;
    /// <summary>The way it drifts this cycle, and so the way its beam points.</summary>
    public Vector3 Heading => movedvector;

    protected override void Awake()
    {
        dungeonlevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        var kids = sceneObject.Children;
        laserBody = kids.Count > 0 ? kids[0] : null;
        lasersent = kids.Count > 1 ? kids[1] : null;
        laserEffect = kids.Count > 2 ? kids[2] : null;
        tipBody = lasersent?.GetComponent<RigidBody>();
        laserAnim = laserToRotate != null && laserToRotate.Children.Count > 0 ? laserToRotate.Children[0] : null;
        if (lasersent == null) Log.Line($"AnimateGhost on {name}: no laser tip; it never fires");
        player = SceneObject.Find("Player");
        ghostrb = GetComponent<RigidBody>();
        animator = GetComponent<Animator>();
        knock = GetComponent<FantomController>();
        look = GetComponent<SpriteRenderer>();
        damageToGive += LevelBonus.For(dungeonlevel);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        playertransform = SceneObject.FindWithTag("Player")?.transform;
        knockBackCounter = knock != null ? knock.knockBackCounter : 0f;
        timetomove -= dt;
        timeToShoot -= dt;
        if (lasersent != null) Laserpos = lasersent.transform.position;

        if (timetomove > StandFrom)
        {
            PutTipHome();
            laserEffect?.SetActive(false);
            laserAnim?.SetActive(false);
            // a knock-back that has run out gives the drift back
            if (knockBackCounter <= 0) SetVelocity(isOnOpositeDir ? forceback : movedvector);
        }
        if (timetomove < StandFrom && knockBackCounter <= 0)
        {
            SetVelocity(Vector3.Zero);
            Fade(Opaque);
            if (timeToShoot < FireFrom) Fire();
        }
        if (timetomove > StandFrom) Fade(Faint);
        if (timetomove < 0)
        {
            isOnOpositeDir = false;
            ChooseMove();
            canAttack = true;
            timetomove = Cycle;
            timeToShoot = Cycle;
        }
    }

    void Fire()
    {
        if (lasersent == null) return;
        var here = transform.position2D;
        float d = Vector2.Distance(here, lasersent.transform.position2D);
        distanceshoot = d;
        if (d < BeamReach)
        {
            lasersent.transform.position = Laserpos + movedvector * TipStep;
            Cast(lasersent);
            laserEffect?.SetActive(true);
            laserAnim?.SetActive(true);
        }
        else if (d > BeamReach)
        {
            if (tipBody != null) tipBody.velocity = Vector2.Zero;
            Cast(lasersent);
        }
        if (canAttack && attackraycast.collider != null && attackraycast.collider.CompareTag("Player"))
        {
            attackraycast.collider.GetComponent<PlayerHealthManager>()?.HurtPlayer(damageToGive, FoeName.Of(sceneObject));
            canAttack = false;
        }
    }

    void Cast(SceneObject tip)
    {
        var local = tip.transform.localPosition;
        var way = new Vector2(local.X, local.Y);
        attackraycast = way == Vector2.Zero ? default : Physics.Raycast(transform.position2D, way, BeamReach, attacklayer);
    }

    void ChooseMove()
    {
        if (tipBody != null) tipBody.velocity = Vector2.Zero;
        laserAnim?.SetActive(false);
        moveDir = GameRandom.Range(0, 4);
        (movedvector, var pivot, float z) = moveDir switch
        {
            0 => (new Vector3(0, -1, 0), new Vector3(0, -4, 0), 180f),
            1 => (new Vector3(0, 1, 0), new Vector3(0, 4, 0), 0f),
            2 => (new Vector3(-1, 0, 0), new Vector3(-4, 0, 0), 90f),
            _ => (new Vector3(1, 0, 0), new Vector3(4, 0, 0), -90f),
        };
        rot = new Vector3(0, 0, z);
        if (laserToRotate != null)
        {
            laserToRotate.transform.localPosition = pivot;
            laserToRotate.transform.localRotation = rot.Z;
        }
        if (!isOnOpositeDir) SetVelocity(movedvector);
        animator?.SetFloat("posx", -movedvector.X);
        animator?.SetFloat("posy", -movedvector.Y);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.sceneObject == null || collision.sceneObject.layer != GameLayers.Walls) return;
        forceback = -movedvector;
        PutTipHome();
        isOnOpositeDir = true;
        if (timetomove > StandFrom && knockBackCounter <= 0) SetVelocity(forceback);
    }

    void PutTipHome()
    {
        if (lasersent != null) lasersent.transform.position = transform.position;
    }

    void SetVelocity(Vector3 v)
    {
        if (ghostrb != null) ghostrb.velocity = new Vector2(v.X, v.Y);
    }

    void Fade(float alpha)
    {
        if (look == null) return;
        fadeFrom = look.color.a / 255f;
        fadeTo = alpha;
        fadeT = 0f;
    }

    protected override void Update()
    {
        if (look == null || fadeT >= 1f) return;
        look.color = new Color(255, 255, 255, (byte)Math.Clamp(MathF.Round(255f * (fadeFrom + (fadeTo - fadeFrom) * fadeT)), 0, 255));
        fadeT += Time.deltaTime / FadeTime;
    }
}
