using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The fantom glides straight at the player once the player is within 9 units, and stands still farther away.
/// It slides its position rather than its body, so only a knock-back ever gives it a velocity, and that only
/// while the player is near.
/// </summary>
public class FantomMovements : Behaviour
{
    const float ChaseRange = 9f;
    const float CloseEnough = 0.3f;
    const float AttackRange = 1f;

    public float moveSpeed;

    Transform? player;
    RigidBody? rBody;
    Animator? anim;
    float knockBackCounter;
    float posX, posY;
    FantomController? knock;

    protected override void Awake()
    {
        rBody = GetComponent<RigidBody>();
        anim = GetComponent<Animator>();
        knock = GetComponent<FantomController>();
        player = SceneObject.FindWithTag("Player")?.transform;
    }

    protected override void Update()
    {
        knockBackCounter = knock != null ? knock.knockBackCounter : 0f;
        if (player == null || player.sceneObject.IsDestroyed)
        {
            // the player may arrive after the fantom (a kept player, a spawned fantom); without one it waits
            player = SceneObject.FindWithTag("Player")?.transform;
            if (player == null) return;
        }

        var target = player.position2D;
        var here = transform.position2D;
        float d = Vector2.Distance(target, here);

        posX = here.X;
        posY = here.Y;
        anim?.SetFloat("posX", posX - target.X);
        anim?.SetFloat("posY", posY - target.Y);

        if (knockBackCounter <= 0 && d <= ChaseRange && d > CloseEnough)
        {
            var step = MoveTowards(here, target, moveSpeed * Time.deltaTime);
            transform.position = new Vector3(step, 0f);
        }

        if ((d > ChaseRange || knockBackCounter <= 0) && rBody != null) rBody.velocity = Vector2.Zero;

        if (d <= AttackRange) anim?.SetTrigger("Attack");
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= maxStep || length == 0f ? to : from + gap / length * maxStep;
    }
}
