using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// How a pickup lies on the floor: its picture on the child "Look" bobs a pixel up and down, spins through its
/// frames when it has several (coins), and a glint flashes on it now and then, so loot reads at a glance. Only the
/// child moves; the pickup and its trigger stay put.
/// </summary>
public class PickupLook : Behaviour
{
    public SpriteRenderer look;
    public SpriteRenderer glint;
    /// <summary>Frames to cycle through; one or none keeps the picture still.</summary>
    public Sprite[] frames;
    public float framesPerSecond = 8f;
    public float bobPeriod = 1.4f;
    public float glintEvery = 2.2f;
    public float glintTime = 0.2f;

    const float Pixel = 1f / 16f;

    [NonSerialized] float clock;

    protected override void Awake()
    {
        // pickups dropped together should not bob and glint in step
        clock = sceneObject.id * 0.37f % MathF.Max(glintEvery, 0.1f);
    }

    protected override void Update()
    {
        clock += Time.deltaTime;
        if (look != null)
        {
            float wave = MathF.Sin(clock * MathF.Tau / MathF.Max(bobPeriod, 0.1f));
            look.transform.localPosition = new Vector3(0f, MathF.Round(wave) * Pixel, 0f);
            if (frames is { Length: > 1 })
                look.sprite = frames[(int)(clock * framesPerSecond) % frames.Length];
        }
        if (glint != null)
        {
            float into = clock % MathF.Max(glintEvery, 0.1f);
            glint.color = Color.White.WithAlpha(into < glintTime ? 1f - into / glintTime : 0f);
        }
    }
}
