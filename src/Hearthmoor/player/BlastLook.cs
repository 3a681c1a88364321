using Engine;

namespace Hearthmoor;

/// <summary>
/// The look of something that waits and then bursts (a bomb's fuse, a mine's blinking): its idle frames round and
/// round until <see cref="Burst"/>, then the blast frames once on the blast sprite, the idle sprite hidden.
/// </summary>
public sealed class BlastLook : Behaviour
{
    public string idlePrefix = "", blastPrefix = "explosion";
    public float idleFramesPerSecond = 6, blastSeconds = 0.4f;
    public SpriteRenderer? idle, blast;

    [NonSerialized] Sprite[] idleFrames = [], blastFrames = [];
    [NonSerialized] float age, burstAt = -1;

    protected override void Awake()
    {
        idleFrames = SpriteBank.Frames(idlePrefix);
        blastFrames = SpriteBank.Frames(blastPrefix);
    }

    protected override void OnEnable()
    {
        age = 0;
        burstAt = -1;
        Show();
    }

    public bool Bursting => burstAt >= 0;

    /// <summary>Starts the blast; asking again while it plays changes nothing.</summary>
    public void Burst()
    {
        if (burstAt < 0) burstAt = age;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        Show();
    }

    void Show()
    {
        bool bursting = burstAt >= 0;
        if (idle != null)
        {
            idle.enabled = !bursting;
            if (idleFrames.Length > 0) idle.sprite = idleFrames[(int)(age * idleFramesPerSecond) % idleFrames.Length];
        }
        if (blast == null) return;
        blast.enabled = bursting && blastFrames.Length > 0;
        if (!blast.enabled) return;
        int i = (int)((age - burstAt) / blastSeconds * blastFrames.Length);
        blast.sprite = blastFrames[Math.Min(i, blastFrames.Length - 1)];
    }
}
