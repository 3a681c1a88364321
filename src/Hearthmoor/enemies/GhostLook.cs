using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>The ghost faces its way, gathers its light while it stands, and its beam flickers in width while it burns.</summary>
public class GhostLook : Behaviour
{
    AnimateGhost? ghost;
    Animator? animator;
    SpriteRenderer? sprite;
    public Transform? beam;
    Vector3 beamScale;

    protected override void Awake()
    {
        ghost = GetComponent<AnimateGhost>();
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
        if (beam != null) beamScale = beam.localScale;
    }

    protected override void Update()
    {
        if (ghost == null || animator == null) return;
        animator.SetBool("Charging", ghost.Standing);
        float x = animator.GetFloat("posx");
        // "posx" points against the drift: below zero it drifts right
        if (sprite != null && x != 0f) sprite.flipX = x < 0f;
        if (beam != null && ghost.Firing)
            beam.localScale = new Vector3(beamScale.X, beamScale.Y * (0.8f + 0.25f * MathF.Sin(Time.time * 40f)), 1f);
    }
}
