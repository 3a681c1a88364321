namespace Hearthmoor;

/// <summary>
/// What settings.json holds: the sound levels, the window, the screen shake, the UI scale and every action's
/// keys and gamepad buttons, by name. Plain data for System.Text.Json: keys
/// it does not know are ignored, and <see cref="Clamped"/> brings every value into its range.
/// </summary>
public sealed class GameSettings
{
    public const float MinUiScale = 0.8f, MaxUiScale = 1.1f;
    public const int MinWidth = 640, MinHeight = 360, MaxSide = 8192;

    public float musicVolume { get; set; } = 1f;
    public float effectsVolume { get; set; } = 1f;
    public bool fullScreen { get; set; }
    public int windowWidth { get; set; } = 1280;
    public int windowHeight { get; set; } = 720;
    public bool screenShake { get; set; } = true;
    public float uiScale { get; set; } = 1f;
    /// <summary>Each action's bindings by the action's name; null or missing actions keep their defaults.</summary>
    public Dictionary<string, KeptBinding?>? bindings { get; set; }

    /// <summary>A copy with every value in its range: levels 0..1, the UI scale 0.8..1.1, a window the screen can hold.</summary>
    public GameSettings Clamped() => new()
    {
        musicVolume = Level(musicVolume),
        effectsVolume = Level(effectsVolume),
        fullScreen = fullScreen,
        windowWidth = Math.Clamp(windowWidth, MinWidth, MaxSide),
        windowHeight = Math.Clamp(windowHeight, MinHeight, MaxSide),
        screenShake = screenShake,
        uiScale = float.IsFinite(uiScale) ? Math.Clamp(uiScale, MinUiScale, MaxUiScale) : 1f,
        bindings = bindings,
    };

    static float Level(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
