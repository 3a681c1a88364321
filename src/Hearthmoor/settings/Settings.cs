using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The run's settings: read from settings.json as the game starts and put into effect (the sound levels, the
/// window, the UI scale, the bindings over the game's defaults), changed by the settings page and written whole
/// after every change. Full screen switched with its key is kept too.
/// </summary>
public sealed class Settings : IFrameService
{
    GameSettings current = new();
    bool keptUnread;
    Runtime? runtime;

    static Settings Run => Runtime.Current.State<Settings>();

    /// <summary>The settings in effect.</summary>
    public static GameSettings Current => Run.current;

    /// <summary>Whether the camera shakes when the player is hurt.</summary>
    public static bool ScreenShake => Run.current.screenShake;

    /// <summary>Reads the data folder's settings and puts them into effect; the run's actions must be installed first.</summary>
    public static void Load(Runtime rt)
    {
        var run = rt.State<Settings>();
        run.runtime = rt;
        run.current = SettingsFile.Read(rt.application.persistentDataPath, out run.keptUnread);
        rt.actions.Map = KeptBindings.ToMap(rt.actions.Defaults, run.current.bindings);
        rt.screen.fullScreen = run.current.fullScreen;
        rt.screen.RequestSize(new Vector2(run.current.windowWidth, run.current.windowHeight));
        run.ApplyLevels(rt);
        rt.AddService(run);
    }

    /// <summary>Changes the settings, puts them into effect and writes the file.</summary>
    public static void Change(Action<GameSettings> change)
    {
        var run = Run;
        var rt = Runtime.Current;
        var before = run.current;
        var changed = before.Clamped();
        change(changed);
        run.current = changed.Clamped();
        if ((before.windowWidth, before.windowHeight) != (run.current.windowWidth, run.current.windowHeight))
            rt.screen.RequestSize(new Vector2(run.current.windowWidth, run.current.windowHeight));
        rt.screen.fullScreen = run.current.fullScreen;
        run.ApplyLevels(rt);
        run.Write(rt);
    }

    /// <summary>Writes the file with the bindings in use now (after a rebinding or a reset).</summary>
    public static void SaveBindings() => Run.Write(Runtime.Current);

    void ApplyLevels(Runtime rt)
    {
        rt.audio.musicVolume = current.musicVolume;
        rt.audio.effectsVolume = current.effectsVolume;
        Ui.scale = current.uiScale;
    }

    void Write(Runtime rt)
    {
        current.bindings = KeptBindings.FromMap(rt.actions.Map);
        if (keptUnread)
        {
            Log.Line("settings: not saved, settings.json could not be read at start and is kept as it was");
            return;
        }
        SettingsFile.Write(rt.application.persistentDataPath, current);
    }

    public void BeforeFrame() { }

    /// <summary>Keeps a switch of full screen made with its key, as one made on the page is, and shows it on the page.</summary>
    public void AfterFrame()
    {
        if (runtime == null || runtime.screen.fullScreen == current.fullScreen) return;
        current.fullScreen = runtime.screen.fullScreen;
        Write(runtime);
        if (SettingsPage.IsOpen) SettingsPage.Screen?.Refresh();
    }
}
