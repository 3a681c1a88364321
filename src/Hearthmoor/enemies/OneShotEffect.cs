/*
 * Accumulated age, not a count of updates, picks the picture, so playback keeps the pace of
 * frameTime at any frame rate and a long frame may skip pictures.
 */
using Engine;

namespace Hearthmoor;

/// <summary>Plays the frames "prefix_0", "prefix_1", … once on its object's sprite renderer, then removes the object.</summary>
public class OneShotEffect : Behaviour
{
    public string framePrefix = "death_puff";
    public float frameTime = 0.07f;

    [NonSerialized] Sprite[] frames = [];
    [NonSerialized] SpriteRenderer? spriteRenderer;
    [NonSerialized] float age;

    protected override void Awake()
    {
        frames = SpriteBank.Frames(framePrefix);
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (frames.Length == 0 || spriteRenderer == null)
        {
            Log.Line($"effect {name}: nothing to show for '{framePrefix}', removed");
            Destroy(sceneObject);
            return;
        }
        spriteRenderer.sprite = frames[0];
    }

    protected override void Update()
    {
        if (frames.Length == 0 || spriteRenderer == null) return;
        age += Time.deltaTime;
        // The 0.001 s floor keeps a zero or negative frameTime out of the division; at 0.07 s a
        // frame, an age of 0.15 s gives frame 2.
        int frame = (int)(age / Math.Max(frameTime, 0.001f));
        if (frame >= frames.Length)
        {
            Destroy(sceneObject);
            return;
        }
        spriteRenderer.sprite = frames[frame];
    }
}
