/*
 * Copies FlameMobController's moving flag to the animator each frame and, during a dash, picks the
 * sprite's flip from the body's velocity.
 */
using Engine;

namespace Hearthmoor;

/// <summary>Shows the flame mob idling or dashing, the dash turned the way it flies (its drawing flies right).</summary>
public class FlameMobLook : Behaviour
{
    const float Turning = 0.05f;

    [NonSerialized] FlameMobController? mob;
    [NonSerialized] Animator? animator;
    [NonSerialized] SpriteRenderer? sprite;
    [NonSerialized] RigidBody? body;

    protected override void Awake()
    {
        mob = GetComponent<FlameMobController>();
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
        body = GetComponent<RigidBody>();
    }

    protected override void Update()
    {
        if (mob == null || sprite == null) return;
        animator?.SetBool("moving", mob.moving);
        if (!mob.moving)
        {
            sprite.flipX = false;
            return;
        }
        float vx = body != null ? body.velocity.X : 0f;
        // At a sideways speed of 0.05 or less the earlier flip stays, so a dash straight up keeps
        // the unflipped resting side; -3 flips it, 3 does not.
        if (MathF.Abs(vx) > Turning) sprite.flipX = vx < 0f;
    }
}
