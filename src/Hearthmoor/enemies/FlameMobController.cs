using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The flame mob rests, then dashes at speed 5 in a random direction, over and over; a rest only ends while the
/// player is within 6 units. A knock-back freezes both counters until it has run out.
/// </summary>
public class FlameMobController : Behaviour
{
    const float WakeRange = 6f;
    const float DashSpeed = 5f;

    public float timeBetweenMove;
    public float timeToMove;
    public bool moving;

    float timeBetweenMoveCounter;
    float timeToMoveCounter;
    Vector2 moveDirection;
    SceneObject? player;
    float knockBackCounter;
    float dist;
    RigidBody? rBody;
    FantomController? knock;

    protected override void Awake()
    {
        rBody = GetComponent<RigidBody>();
        knock = GetComponent<FantomController>();
        timeBetweenMoveCounter = GameRandom.Range(timeBetweenMove * 0.5f, timeBetweenMove * 1.5f);
        timeToMoveCounter = GameRandom.Range(timeToMove * 0.5f, timeToMove * 1.5f);
        player = SceneObject.FindWithTag("Player");
    }

    protected override void Update()
    {
        knockBackCounter = knock != null ? knock.knockBackCounter : 0f;
        if (player == null || player.IsDestroyed) player = SceneObject.FindWithTag("Player");
        if (player != null) dist = Vector2.Distance(player.transform.position2D, transform.position2D);

        if (knockBackCounter > 0) return;

        if (moving)
        {
            timeToMoveCounter -= Time.deltaTime;
            SetVelocity(moveDirection);
            if (timeToMoveCounter < 0)
            {
                moving = false;
                timeBetweenMoveCounter = GameRandom.Range(timeBetweenMove * 0.5f, timeBetweenMove * 1.5f);
            }
        }
        else
        {
            timeBetweenMoveCounter -= Time.deltaTime;
            SetVelocity(Vector2.Zero);
            if (timeBetweenMoveCounter < 0 && dist < WakeRange)
            {
                moving = true;
                timeToMoveCounter = GameRandom.Range(timeToMove * 0.5f, timeToMove * 1.5f);
                moveDirection = RandomHeading() * DashSpeed;
            }
        }
    }

    static Vector2 RandomHeading()
    {
        var p = GameRandom.insideUnitCircle;
        // the centre itself has no direction; it comes up about never, and then the mob dashes right
        return p.LengthSquared() > 0f ? Vector2.Normalize(p) : Vector2.UnitX;
    }

    void SetVelocity(Vector2 v)
    {
        if (rBody != null) rBody.velocity = v;
    }
}
