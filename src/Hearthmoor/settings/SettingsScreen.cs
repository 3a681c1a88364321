using Engine;

namespace Hearthmoor;

/// <summary>
/// The settings page's behaviour: its two tabs (general, controls), what each button changes, and the texts that
/// show the settings in effect, the bindings and their conflicts. Every change goes into effect at once and is
/// written to settings.json. While the page is open the pause and back actions close it.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public const float VolumeStep = 0.1f, ScaleStep = 0.1f;
    public static readonly (int width, int height)[] WindowSizes = { (1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080) };
    static readonly string[] closing = { GameActions.Pause, GameActions.Back };

    public SceneObject? general, controls;
    public Label? musicText, effectsText, fullScreenText, windowText, shakeText, uiScaleText, status;
    public Slider? musicBar, effectsBar;
    public Label? generalTab, controlsTab;
    public RebindPrompt? prompt;
    /// <summary>Each action's row: its name and the captions and faces of its key and gamepad buttons.</summary>
    public List<BindingRow> rows = new();

    public sealed record BindingRow(string action, Button key, Label keyText, Button pad, Label padText);

    static readonly Color Calm = Color.White, Clash = new(255, 120, 100);

    protected override void OnEnable()
    {
        Runtime.Current.actions.Claim(this, closing);
        Refresh();
    }

    protected override void OnDisable() => Runtime.Current.actions.Unclaim(this);

    protected override void Update()
    {
        var actions = Runtime.Current.actions;
        if (prompt is { Action.Length: > 0 }) return;
        if (actions.Pressed(GameActions.Pause, this) || actions.Pressed(GameActions.Back, this)) SettingsPage.Close();
    }

    public void MusicDown() => Change(s => s.musicVolume = Step(s.musicVolume, -VolumeStep));
    public void MusicUp() => Change(s => s.musicVolume = Step(s.musicVolume, VolumeStep));
    public void EffectsDown() => Change(s => s.effectsVolume = Step(s.effectsVolume, -VolumeStep));
    public void EffectsUp() => Change(s => s.effectsVolume = Step(s.effectsVolume, VolumeStep));
    public void UiScaleDown() => Change(s => s.uiScale = Step(s.uiScale, -ScaleStep));
    public void UiScaleUp() => Change(s => s.uiScale = Step(s.uiScale, ScaleStep));
    public void ToggleFullScreen() => Change(s => s.fullScreen = !Screen.fullScreen);
    public void ToggleShake() => Change(s => s.screenShake = !s.screenShake);

    /// <summary>The next window size of the list after the one in use (the first when it is not one of them).</summary>
    public void NextWindowSize() => Change(s =>
    {
        int at = Array.IndexOf(WindowSizes, (s.windowWidth, s.windowHeight));
        (s.windowWidth, s.windowHeight) = WindowSizes[(at + 1) % WindowSizes.Length];
    });

    void Change(Action<GameSettings> change)
    {
        Settings.Change(change);
        Refresh();
    }

    // in whole tenths, so ten steps down from 100% land on 0% and not a hair above
    static float Step(float value, float by) => MathF.Round((value + by) * 10f) / 10f;

    public void ShowGeneral() => Show(general: true);
    public void ShowControls() => Show(general: false);

    /// <summary>The tab shown goes back to the defaults: the sound, window and scale, or every binding.</summary>
    public void ResetToDefaults()
    {
        if (controls is { ActiveSelf: true })
        {
            Runtime.Current.actions.ResetToDefaults();
            Settings.SaveBindings();
        }
        else
        {
            var defaults = new GameSettings();
            Settings.Change(s =>
            {
                (s.musicVolume, s.effectsVolume, s.fullScreen) = (defaults.musicVolume, defaults.effectsVolume, defaults.fullScreen);
                (s.windowWidth, s.windowHeight) = (defaults.windowWidth, defaults.windowHeight);
                (s.screenShake, s.uiScale) = (defaults.screenShake, defaults.uiScale);
            });
        }
        Refresh();
    }

    public void RebindKey(string action) => prompt?.Ask(action, pad: false);
    public void RebindPad(string action) => prompt?.Ask(action, pad: true);

    void Show(bool general)
    {
        this.general?.SetActive(general);
        controls?.SetActive(!general);
        if (generalTab != null) generalTab.color = general ? HudArt.Gold : HudArt.Cream;
        if (controlsTab != null) controlsTab.color = general ? HudArt.Cream : HudArt.Gold;
        Refresh();
    }

    /// <summary>Shows the settings in effect and the bindings, the clashing ones in red with the first clash said.</summary>
    public void Refresh()
    {
        var s = Settings.Current;
        Level(musicText, musicBar, s.musicVolume);
        Level(effectsText, effectsBar, s.effectsVolume);
        Set(fullScreenText, Screen.fullScreen ? "On" : "Off");
        Set(windowText, $"{s.windowWidth} x {s.windowHeight}");
        Set(shakeText, s.screenShake ? "On" : "Off");
        Set(uiScaleText, Percent(s.uiScale));
        var map = Runtime.Current.actions.Map;
        var conflicts = map.Conflicts();
        foreach (var row in rows)
        {
            if (map.Find(row.action) is not { } a) continue;
            row.keyText.text = ControlNames.First(a.Keys, ControlNames.Of);
            row.padText.text = ControlNames.First(a.Buttons, ControlNames.Of);
            row.keyText.color = conflicts.Any(c => Involves(c, a.Name) && !c.Binding.StartsWith("pad ", StringComparison.Ordinal)) ? Clash : Calm;
            row.padText.color = conflicts.Any(c => Involves(c, a.Name) && c.Binding.StartsWith("pad ", StringComparison.Ordinal)) ? Clash : Calm;
        }
        KeyText.RefreshAll();
        if (status == null) return;
        bool onControls = controls is { ActiveSelf: true };
        status.color = onControls && conflicts.Count > 0 ? Clash : HudArt.Muted;
        status.text = onControls ? ConflictLine(conflicts) : "Changes take effect at once and are kept for every game";
    }

    static bool Involves(ActionConflict c, string action) => c.First == action || c.Second == action;

    static string ConflictLine(List<ActionConflict> conflicts)
    {
        if (conflicts.Count == 0) return "Pick a binding, then press the new key or gamepad button";
        var c = conflicts[0];
        string binding = c.Binding.StartsWith("pad ", StringComparison.Ordinal)
            ? ControlNames.Of(Enum.Parse<PadButton>(c.Binding[4..]))
            : ControlNames.Of(Enum.Parse<Key>(c.Binding));
        string more = conflicts.Count > 1 ? $" (and {conflicts.Count - 1} more)" : "";
        return $"Conflict: {binding} works both {ControlNames.Action(c.First)} and {ControlNames.Action(c.Second)}{more}";
    }

    static void Level(Label? text, Slider? bar, float level)
    {
        Set(text, Percent(level));
        if (bar != null) bar.value = level;
    }

    static string Percent(float v) => $"{MathF.Round(v * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture)}%";

    static void Set(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
