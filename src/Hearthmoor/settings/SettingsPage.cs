using Engine;

namespace Hearthmoor;

/// <summary>
/// The settings page, a page of its own over every menu: the start menu and the pause menu open it. It is built
/// the first time it opens and kept for the run.
/// </summary>
public static class SettingsPage
{
    sealed class Built { public SceneObject? page; public SettingsScreen? screen; }

    static Built Run => Runtime.Current.State<Built>();

    public static bool IsOpen => Run.page is { ActiveSelf: true } page && SceneRef.Alive(page);

    /// <summary>The page's behaviour, for scripts and tests; null until the page first opens.</summary>
    public static SettingsScreen? Screen => Run.screen;

    public static void Open()
    {
        var run = Run;
        if (!SceneRef.Alive(run.page)) (run.page, run.screen) = SettingsPageBuilder.Build();
        run.screen!.ShowGeneral();
        run.page.SetActive(true);
    }

    public static void Close() => Run.page?.SetActive(false);
}
