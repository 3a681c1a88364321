using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the death menu on a canvas of its own, kept for the run: a dark veil over the still running world with
/// "You have fallen", the recap of the run that ended, the ways back to the town at full health or to the start
/// menu, and the button that keeps the run's replay.
/// </summary>
public static class DeathMenuBuilder
{
    public const string CanvasName = "DeathMenuCanvas", PanelName = "deathMenuPanel";
    public const string TownName = "BackToTown", MenuName = "DeathMainMenu";
    public const int SortOrder = 50;

    public static DeathMenu Build(MusicRefs music)
    {
        var root = Ui.Canvas(CanvasName, SortOrder).sceneObject;
        // first, so a copy goes before its menu wakes
        root.AddComponent<DontDestroyDeathMenu>();
        var menu = root.AddComponent<DeathMenu>();
        // from the top: the title, the recap card, the window with the ways on
        var panel = ModalWindow.Inside(root, PanelName, new Vector2(560, 300), new Vector2(0, -190), out var window, 0.78f);
        var title = HudArt.Caption(panel, "Text", Ui.Centre, new Vector2(0, 290), new Vector2(800, 60), "You have fallen", 50,
                                   color: new Color(224, 74, 58));
        title.shadow = true;
        DeathRecapBuilder.Build(panel, Ui.Centre, new Vector2(0, 110));
        HudArt.Caption(window, "Note", Ui.Top, new Vector2(0, -40), new Vector2(500, 50),
                       "Your gold, items and dungeon level stay with you.", 20, color: HudArt.Muted);
        HudArt.CaptionButton(window, TownName, Ui.Top, new Vector2(0, -96), new Vector2(360, 52), "Back to town", HudArt.Gold, 30)
            .AddListener(menu.RemoveDeathMenu);
        HudArt.CaptionButton(window, MenuName, Ui.Top, new Vector2(0, -160), new Vector2(360, 52), "Main menu", HudArt.Cream, 30)
            .AddListener(menu.BackToMainMenu);
        var replay = panel.AddComponent<DeathReplay>();
        replay.button = HudArt.CaptionButton(window, DeathReplay.ButtonName, Ui.Top, new Vector2(0, -224), new Vector2(360, 52),
                                             DeathReplay.Caption, HudArt.Cream, 30);
        replay.caption = replay.button.GetComponentInChildren<Label>(true);
        replay.button.AddListener(replay.Keep);
        window.GetComponent<AnimatedEntry>()!.startPos = new Vector3(0, -140, 0); // a modal window enters animated
        panel.SetActive(false);
        menu.deathMenuUI = panel;
        menu.MusicClip = music.menuClip;
        menu.MusicSource = music.source;
        return menu;
    }
}
