using Engine;

namespace Hearthmoor;

/// <summary>Turns the fantom to face the player; its drawing leans to the left.</summary>
public class FantomLook : Behaviour
{
    [NonSerialized] Animator? animator;
    [NonSerialized] SpriteRenderer? sprite;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (animator == null || sprite == null) return;
        // "posX" is the fantom's x minus the player's: below zero the player is to its right
        float x = animator.GetFloat("posX");
        if (x != 0f) sprite.flipX = x < 0f;
    }
}
