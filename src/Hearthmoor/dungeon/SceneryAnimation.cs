using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The looping animations of something that stays put: flickering torches and braziers (sprite frames, each with
/// its own start frame so flames do not beat together) and rippling water tiles. It has no per-frame hook of its
/// own: <see cref="SceneryAnimations"/> plays it only while the camera sees it, so a floor of a thousand rooms
/// costs only what is on screen.
/// </summary>
public sealed class SceneryAnimation : Behaviour
{
    public float framesPerSecond = 8f;
    public float waterFramesPerSecond = 3f;
    /// <summary>Half the size of the area it animates, around its object.</summary>
    public Vector2 halfSize = new(0.5f, 0.5f);
    public List<SpriteRenderer> renderers = new();
    /// <summary>Frame-name prefix per renderer ("torch" plays torch_0, torch_1, …).</summary>
    public List<string> animations = new();
    public List<int> phases = new();
    public TileLayer? waterTiles;
    /// <summary>Cells (y * width + x) of <see cref="waterTiles"/> that show open water.</summary>
    public List<int> waterCells = new();

    [NonSerialized] Sprite[][] frames = [];
    [NonSerialized] Sprite[] water = [];
    [NonSerialized] int shownStep = -1, shownWaterStep = -1;
    [NonSerialized] internal int slot = -1;
    [NonSerialized] SceneryAnimations? player;

    public void Add(SpriteRenderer renderer, string animation, int phase)
    {
        renderers.Add(renderer);
        animations.Add(animation);
        phases.Add(phase);
    }

    public WorldRect area => WorldRect.FromCentre(transform.position2D, halfSize * 2);

    protected override void Awake()
    {
        frames = animations.Select(SpriteBank.Frames).ToArray();
        water = SpriteBank.Frames("water");
    }

    protected override void OnEnable()
    {
        player = SceneryAnimations.Of(Runtime.Current);
        player.Add(this);
    }

    protected override void OnDisable() => player?.Remove(this);

    /// <summary>Shows the frames for the game time; called by the player while on screen.</summary>
    internal void Play(float time)
    {
        int step = (int)(time * framesPerSecond);
        if (step != shownStep)
        {
            shownStep = step;
            for (int i = 0; i < renderers.Count; i++)
            {
                var f = frames[i];
                if (f.Length > 0 && renderers[i] != null) renderers[i].sprite = f[(step + phases[i]) % f.Length];
            }
        }
        int waterStep = (int)(time * waterFramesPerSecond);
        if (waterStep == shownWaterStep || waterTiles == null || water.Length == 0) return;
        shownWaterStep = waterStep;
        var tile = water[waterStep % water.Length];
        int w = waterTiles.width;
        foreach (int c in waterCells) waterTiles.Set(c % w, c / w, tile);
    }
}
