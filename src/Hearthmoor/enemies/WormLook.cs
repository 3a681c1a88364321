/*
 * Turns two animator parameters into sprite state each frame: the sign of PlayerPosX mirrors the
 * body, and Jumping on the first child's animator shows or hides that child's sprite.
 */
using Engine;

namespace Hearthmoor;

/// <summary>The worm faces the way it last turned, and its dirt churns only while it digs.</summary>
public class WormLook : Behaviour
{
    Animator? animator, dirtAnimator;
    SpriteRenderer? sprite, dirt;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
        // With no child, both dirt fields stay null and Update skips them.
        var child = sceneObject.Children.Count > 0 ? sceneObject.Children[0] : null;
        dirtAnimator = child?.GetComponent<Animator>();
        dirt = child?.GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (animator != null && sprite != null)
        {
            float x = animator.GetFloat("PlayerPosX");
            // Zero keeps the last facing; -0.5 flips the sprite, 0.5 restores it.
            if (x != 0f) sprite.flipX = x < 0f;
        }
        if (dirt != null && dirtAnimator != null) dirt.enabled = dirtAnimator.GetBool("Jumping");
    }
}
