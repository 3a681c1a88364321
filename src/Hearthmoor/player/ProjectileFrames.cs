using Engine;

namespace Hearthmoor;

/// <summary>
/// Shows the frames "prefix_0", "prefix_1", … on its object's sprite from the moment the object is switched on:
/// round and round (a sword bolt's shimmer) or once, holding the last frame (an arrow's blast).
/// </summary>
public sealed class ProjectileFrames : Behaviour
{
    public string framePrefix = "";
    public float framesPerSecond = 12;
    public bool loop = true;

    [NonSerialized] Sprite[] frames = [];
    [NonSerialized] SpriteRenderer? look;
    [NonSerialized] float age;

    protected override void Awake()
    {
        frames = SpriteBank.Frames(framePrefix);
        look = GetComponent<SpriteRenderer>();
        if (frames.Length == 0 || look == null) Log.Line($"{name}: nothing to show for '{framePrefix}'");
    }

    protected override void OnEnable()
    {
        age = 0;
        Show();
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        Show();
    }

    void Show()
    {
        if (frames.Length == 0 || look == null) return;
        int i = (int)(age * framesPerSecond);
        look.sprite = frames[loop ? i % frames.Length : Math.Min(i, frames.Length - 1)];
    }
}
