using Engine;

namespace Hearthmoor;

/// <summary>
/// Blinks its enemy red a few times when it takes a hit, so every hit reads even when the number is missed.
/// The tint goes back to what it was before the blinking started.
/// </summary>
public class HitFlash : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public float flashTime = 0.24f;
    public float blinkTime = 0.06f;
    public Color flashColor = new(255, 70, 60);

    [NonSerialized] float left;
    [NonSerialized] Color restColor = Color.White;

    public void Flash()
    {
        // found on first use: the look is often added after this component
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>(true);
        if (spriteRenderer == null) return;
        if (left <= 0) restColor = spriteRenderer.color;
        left = flashTime;
        spriteRenderer.color = flashColor;
    }

    protected override void Update()
    {
        if (left <= 0 || spriteRenderer == null) return;
        left -= Time.deltaTime;
        bool red = left > 0 && (int)((flashTime - left) / blinkTime) % 2 == 0;
        spriteRenderer.color = red ? flashColor : restColor;
    }

    protected override void OnDisable()
    {
        if (left > 0 && spriteRenderer != null) spriteRenderer.color = restColor;
        left = 0;
    }
}
