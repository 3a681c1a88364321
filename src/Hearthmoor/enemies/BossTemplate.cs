using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The boss's movement: while the player is within <see cref="range"/> it runs round a circle (its velocity turns
/// at 2 radians a second); a hit throws it back for <see cref="knockBackTime"/>. It holds still for its first half
/// second.
/// </summary>
public class BossTemplate : Behaviour
{
    const float angularSpeed = 2f;

    public float knockBackForce;
    public float knockBackTime;
    public float knockBackCounter = 0.5f;
    public float range;
    float dist;
    float angle;
    public float radius;
    public float speed;
    float posX, posY;
    Transform? player;
    RigidBody? rBody;

    public bool Circling => knockBackCounter <= 0 && range > dist;

    protected override void Awake()
    {
        rBody = GetComponent<RigidBody>();
        player = SceneObject.FindWithTag("Player")?.transform;
    }

    protected override void Update()
    {
        if (player == null || player.sceneObject.IsDestroyed) player = SceneObject.FindWithTag("Player")?.transform;
        dist = player != null ? Vector3.Distance(player.position, transform.position) : float.PositiveInfinity;
        angle += Time.deltaTime * angularSpeed;
        posX = MathF.Cos(angle) * radius;
        posY = MathF.Sin(angle) * radius;
        if (knockBackCounter > 0)
        {
            knockBackCounter -= Time.deltaTime;
            return;
        }
        if (rBody == null) return;
        rBody.velocity = range > dist ? new Vector2(posX, posY) * speed : Vector2.Zero;
    }

    public void KnockBack(Vector2 direction)
    {
        knockBackCounter = knockBackTime;
        if (rBody != null) rBody.velocity = direction * knockBackForce;
    }
}
