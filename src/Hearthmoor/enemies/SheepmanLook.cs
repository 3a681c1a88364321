using Engine;

namespace Hearthmoor;

/// <summary>
/// Tells the elder sheepman's animator whether he walks, winds up or charges, read from his wind-up counter: it is
/// full while he wanders, running down while he winds up and spent while he charges. The charge is drawn running
/// right and is mirrored for the left.
/// </summary>
public class SheepmanLook : Behaviour
{
    [NonSerialized] ElderSheepmenMovements? mover;
    [NonSerialized] Animator? animator;
    [NonSerialized] SpriteRenderer? sprite;

    protected override void Awake()
    {
        mover = GetComponent<ElderSheepmenMovements>();
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (mover == null || animator == null) return;
        int mode = mover.chargeloadcounter <= 0f ? EnemyAnimations.ChargeMode
                 : mover.chargeloadcounter < mover.chargeloadTime ? EnemyAnimations.WindupMode
                 : EnemyAnimations.WalkMode;
        animator.SetInteger("mode", mode);
        if (sprite != null) sprite.flipX = mode == EnemyAnimations.ChargeMode && animator.GetFloat("posX") < 0f;
    }
}
