using Engine;

namespace Hearthmoor;

/// <summary>
/// How a pickup lies on the floor: its picture on the child "Look" bobs a pixel up and down, spins through its
/// frames when it has several (coins), and a glint flashes on it now and then, so loot reads at a glance. Only the
/// child moves; the pickup and its trigger stay put.
/// </summary>
public class PickupLook : Behaviour
{
    public SpriteRenderer? look;
    public SpriteRenderer? glint;
    /// <summary>Frames to cycle through; one or none keeps the picture still.</summary>
    public Sprite[]? frames;
    public float framesPerSecond = 8f;
    public float bobPeriod = 1.4f;
    public float glintEvery = 2.2f;
    public float glintTime = 0.2f;

    [NonSerialized] float clock;

    protected override void Awake()
    {
        clock = FloorLootMotion.StartClock(sceneObject, glintEvery);
    }

    protected override void Update()
    {
        clock += Time.deltaTime;
        if (look != null)
        {
            FloorLootMotion.Bob(look, clock, bobPeriod);
            if (frames is { Length: > 1 })
                look.sprite = frames[(int)(clock * framesPerSecond) % frames.Length];
        }
        if (glint != null) FloorLootMotion.Glint(glint, clock, glintEvery, glintTime);
    }
}
