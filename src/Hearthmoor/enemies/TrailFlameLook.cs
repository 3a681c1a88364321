using Engine;

namespace Hearthmoor;

/// <summary>
/// A trail flame's life in pictures: it catches, flickers, dies down and smokes away just as its piece goes out.
/// </summary>
public class TrailFlameLook : Behaviour
{
    const float CatchTime = 0.1f;
    const float FlickerTime = 0.12f;
    const float DyingFrom = 0.7f, SmokeFrom = 0.25f;

    [NonSerialized] Sprite[] frames = [];
    [NonSerialized] SpriteRenderer? sprite;
    [NonSerialized] TrailDamage? piece;
    [NonSerialized] float age;

    protected override void Awake()
    {
        frames = SpriteBank.Frames("flame_trail");
        sprite = GetComponent<SpriteRenderer>();
        piece = GetComponent<TrailDamage>();
    }

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        if (sprite == null || frames.Length < 4) return;
        age += Time.deltaTime;
        float left = piece != null ? piece.timeUntilDesactivation : float.MaxValue;
        if (age < CatchTime) Show(sprite, 0, false);
        else if (left <= SmokeFrom) Show(sprite, 3, false);
        else if (left <= DyingFrom) Show(sprite, 2, false);
        // the mirrored frame makes the flame lick from side to side
        else Show(sprite, 1, (int)(age / FlickerTime) % 2 == 1);
    }

    void Show(SpriteRenderer look, int frame, bool mirrored)
    {
        look.sprite = frames[frame];
        look.flipX = mirrored;
    }
}
