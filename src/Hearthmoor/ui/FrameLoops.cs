using Engine;

namespace Hearthmoor;

/// <summary>
/// Plays looping animations from one behaviour: sprite frames (the town's fountain, torches and merchant, the
/// player's shield), each with its own rate and start frame so neighbours do not beat together, and water tiles.
/// </summary>
public sealed class FrameLoops : Behaviour
{
    public List<SpriteRenderer> renderers = new();
    /// <summary>Frame-name prefix per renderer ("torch" plays torch_0, torch_1, …).</summary>
    public List<string> animations = new();
    public List<float> rates = new();
    public List<int> phases = new();
    public TileLayer? waterTiles;
    /// <summary>Cells (y * width + x) of the water layer that show open water.</summary>
    public List<int> waterCells = new();
    public float waterFramesPerSecond = 3f;

    [NonSerialized] Sprite[][] frames = [];
    [NonSerialized] Sprite[] water = [];
    [NonSerialized] int shownWaterStep = -1;

    public void Add(SpriteRenderer renderer, string animation, float fps, int phase)
    {
        renderers.Add(renderer);
        animations.Add(animation);
        rates.Add(fps);
        phases.Add(phase);
    }

    protected override void Awake()
    {
        frames = animations.Select(SpriteBank.Frames).ToArray();
        water = SpriteBank.Frames("water_town");
    }

    protected override void Update()
    {
        float t = Time.time;
        for (int i = 0; i < renderers.Count; i++)
        {
            var f = frames[i];
            if (f.Length > 1 && renderers[i] != null) renderers[i].sprite = f[((int)(t * rates[i]) + phases[i]) % f.Length];
        }
        if (waterTiles == null || water.Length == 0) return;
        // the whole pond ripples together: the frames tile with themselves, not with each other
        int step = (int)(t * waterFramesPerSecond);
        if (step == shownWaterStep) return;
        shownWaterStep = step;
        var tile = water[step % water.Length];
        foreach (int cell in waterCells) waterTiles.Set(cell % waterTiles.width, cell / waterTiles.width, tile);
    }
}
