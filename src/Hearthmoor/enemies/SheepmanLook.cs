using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Tells the elder sheepman's animator whether he walks, winds up or charges, read from his wind-up counter: it is
/// full while he wanders, running down while he winds up and spent while he charges. The charge is drawn running
/// right and is mirrored for the left. While he winds up he shakes, and over his red tint a pale copy of his pose
/// and a pulsing orange rim make him glow, so he still reads as a sheepman about to charge.
/// </summary>
public class SheepmanLook : Behaviour
{
    /// <summary>The pale copy and the rim, children of the sheepman, off unless he winds up.</summary>
    public SpriteRenderer? glow, rim;
    public float shake = 1f / 16f;

    static readonly Color GlowTint = new(255, 236, 214), RimTint = new(255, 168, 60);

    [NonSerialized] ElderSheepmenMovements? mover;
    [NonSerialized] Animator? animator;
    [NonSerialized] SpriteRenderer? sprite;

    /// <summary>Gives a sheepman his wind-up glow: two child renderers just in front of him.</summary>
    public static void Build(SceneObject sheepman)
    {
        var look = sheepman.AddComponent<SheepmanLook>();
        look.glow = Layer(sheepman, "WindupGlow");
        look.rim = Layer(sheepman, "WindupRim");
    }

    static SpriteRenderer Layer(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        // a hair lower, so it sorts in front of the body it lies on
        o.transform.localPosition = new Vector3(0, -0.001f, 0);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortByY = true;
        sr.enabled = false;
        return sr;
    }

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

    /// <summary>After the animator has chosen this frame's pose.</summary>
    protected override void LateUpdate()
    {
        if (sprite == null) return;
        bool windingUp = mover != null && mover.chargeloadcounter > 0f && mover.chargeloadcounter < mover.chargeloadTime;
        float t = Time.time;
        var offset = windingUp ? new Vector2(MathF.Sin(t * 75f) * shake, MathF.Sin(t * 53f) * shake * 0.5f) : Vector2.Zero;
        sprite.drawOffset = offset;
        float pulse = 0.5f + 0.5f * MathF.Sin(t * 14f);
        Overlay(glow, windingUp ? sprite.sprite : null, sprite.flipX, offset, GlowTint.WithAlpha(0.4f + 0.25f * pulse));
        Overlay(rim, windingUp ? SpriteOutlines.Of(sprite.sprite) : null, sprite.flipX, offset, RimTint.WithAlpha(0.55f + 0.45f * pulse));
    }

    static void Overlay(SpriteRenderer? sr, Sprite? shown, bool flipX, Vector2 offset, Color tint)
    {
        if (sr == null) return;
        sr.enabled = shown != null;
        if (shown == null) return;
        sr.sprite = shown;
        sr.flipX = flipX;
        sr.drawOffset = offset;
        sr.color = tint;
    }
}
