/*
 * One countdown, timeToMoveCounter, drives the worm in FixedUpdate: it picks a heading, digs until
 * Surfaced seconds remain, then stands and fires through ShotPool until the count runs out and the
 * cycle's flags are cleared. Later velocity writes in a step override earlier ones, so the stop
 * while surfaced wins over both digging and retreating. A wall collision only stores the reverse
 * velocity and a flag, which the following FixedUpdate applies.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The burrowing worm: each cycle it digs in a straight line one of four ways, then surfaces for the last 1.5 s,
/// stands and spits at the player every <see cref="timeToShoot"/> of surfaced time. A wall sends it back the way
/// it came until it surfaces.
/// </summary>
public class WormController : Behaviour
{
    public const float Surfaced = 1.5f;

    public float timeToMove;
    float timeToMoveCounter;
    public float timeToShoot;
    float timeToShootCounter;
    public float movespeed;
    public float arrowSpeed;
    public float waitTime;
    public SceneObject? bullet;
    public int poolSize = 20;
    SceneObject[] pool = [];
    int moveDir;
    Vector3 movedvector;
    float posX;
    Vector3 forceback;
    bool isOnOpositeDir;
    bool jumping;
    public bool shooting;
    SceneObject? player;
    RigidBody? wormRb;
    Animator? anim;
    SceneObject? dirt;
    Animator? dirtAnim;

    /// <summary>Shots fired so far, for the look and for checks.</summary>
    public int shotsFired;
    public bool Reversed => isOnOpositeDir;
    public Vector3 Heading => movedvector;

    protected override void Awake()
    {
        // Read before the pool is built, because the shots become children of the worm too and one
        // could be taken for the dirt if there were none.
        dirt = sceneObject.Children.Count > 0 ? sceneObject.Children[0] : null;
        dirtAnim = dirt?.GetComponent<Animator>();
        wormRb = GetComponent<RigidBody>();
        player = SceneObject.Find("Player");
        anim = GetComponent<Animator>();
        pool = ShotPool.Build(bullet, poolSize, sceneObject);
    }

    protected override void OnEnable() => ShotPool.Recall(pool, sceneObject);

    protected override void OnDestroy() => ShotPool.Discard(pool, sceneObject);

    protected override void FixedUpdate()
    {
        timeToMoveCounter -= Time.fixedDeltaTime;
        if (isOnOpositeDir) SetVelocity(forceback);
        if (timeToMoveCounter > timeToMove) return;

        // The jumping flag means a heading is already chosen, which limits the draw to one per
        // cycle.
        if (!jumping) ChooseDirection();
        if (!isOnOpositeDir) SetVelocity(movedvector * movespeed);
        dirtAnim?.SetBool("Jumping", true);
        anim?.SetBool("Attack", false);
        anim?.SetBool("Moving", true);

        // With timeToMove at 4, the worm digs for 2.5 s and stands for 1.5 s; below 1.5 it never
        // gets to dig.
        if (timeToMoveCounter < Surfaced)
        {
            SetVelocity(Vector3.Zero);
            anim?.SetBool("Attack", true);
            anim?.SetBool("Moving", false);
            dirtAnim?.SetBool("Jumping", false);
            // Runs down only while surfaced, so what is left carries over: 0.4 s remaining at the
            // dive delays the next cycle's first shot by 0.4 s.
            timeToShootCounter -= Time.fixedDeltaTime;
            if (timeToShootCounter < 0)
            {
                Shoot();
                timeToShootCounter = timeToShoot;
            }
        }

        if (timeToMoveCounter <= 0)
        {
            shooting = false;
            jumping = false;
            isOnOpositeDir = false;
            timeToMoveCounter = timeToMove;
        }
    }

    void ChooseDirection()
    {
        moveDir = GameRandom.Range(0, 4);
        switch (moveDir)
        {
            // Vertical headings leave posX and the animator's PlayerPosX as they were last set.
            case 0: movedvector = new Vector3(0, -1, 0); break;
            case 1: movedvector = new Vector3(0, 1, 0); break;
            case 2:
                movedvector = new Vector3(-1, 0, 0);
                posX = -1;
                anim?.SetFloat("PlayerPosX", -1);
                break;
            default:
                movedvector = new Vector3(1, 0, 0);
                posX = 1;
                anim?.SetFloat("PlayerPosX", 1);
                break;
        }
        jumping = true;
    }

    void Shoot()
    {
        shooting = true;
        if (!SceneRef.Alive(player)) player = SceneObject.Find("Player");
        if (player == null) return;
        // Counts only when a pooled shot was free to fly.
        if (ShotPool.Shoot(this, pool, ShotPool.Aim(transform.position2D, player.transform.position2D, arrowSpeed), waitTime, leaveShooter: true))
            shotsFired++;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.sceneObject == null || collision.sceneObject.layer != GameLayers.Walls) return;
        // Built from the cycle's heading, which stays unchanged, so a second wall hit in the same
        // cycle gives the same retreat and does not flip it again.
        forceback = -movedvector * movespeed;
        isOnOpositeDir = true;
        anim?.SetFloat("PlayerPosX", -posX);
    }

    void SetVelocity(Vector3 v)
    {
        if (wormRb != null) wormRb.velocity = new Vector2(v.X, v.Y);
    }
}
