using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The records page of the start menu: the deepest dungeon level, the most enemies killed and the longest run of
/// every run that ended in a death, read from "records.json" each time it opens, and a way back.
/// </summary>
public static class RecordsPage
{
    public const string CanvasName = "RecordsPage", BackName = "RecordsBack";
    /// <summary>Over the start menu and its title.</summary>
    const int SortOrder = 60;
    static readonly Vector2 WindowSize = new(560, 400);
    const float RowTop = -96, RowGap = 52, Inset = 48;

    /// <summary>The page built in this scene; it goes with the scene.</summary>
    sealed class Built { public SceneObject? page; }

    /// <summary>Shows the page with the bests on disk, building it on its first opening in the scene.</summary>
    public static void Open()
    {
        var built = Runtime.Current.State<Built>();
        if (!SceneRef.Alive(built.page)) built.page = Build();
        Fill(built.page, RecordsFile.Read());
        built.page.SetActive(true);
    }

    static SceneObject Build()
    {
        var page = ModalWindow.Build(CanvasName, SortOrder, WindowSize, Vector2.Zero, out var window, 0.7f);
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -30), new Vector2(WindowSize.X - 2 * Inset, 44), "RECORDS", 36, color: HudArt.Gold);
        Row(window, 0, "BestFloor", "Deepest dungeon level");
        Row(window, 1, "MostKills", "Most enemies killed");
        Row(window, 2, "LongestRun", "Longest run");
        HudArt.Caption(window, "Runs", Ui.Top, new Vector2(0, RowTop - 3 * RowGap), new Vector2(WindowSize.X - 2 * Inset, 28), "", 20,
                       color: HudArt.Muted);
        var back = HudArt.CaptionButton(window, BackName, Ui.Bottom, new Vector2(0, 32), new Vector2(240, 52), "Back", HudArt.Cream, 26);
        back.AddListener(() => page.SetActive(false));
        BackCloses.On(page, back, pauseToo: true);
        return page;
    }

    static void Row(SceneObject window, int index, string name, string caption)
    {
        float y = RowTop - index * RowGap;
        var size = new Vector2(WindowSize.X - 2 * Inset, 32);
        HudArt.Caption(window, name + "Caption", Ui.Top, new Vector2(0, y), size, caption, 22, HorizontalAlign.Left, HudArt.Muted);
        HudArt.Caption(window, name, Ui.Top, new Vector2(0, y), size, "", 26, HorizontalAlign.Right);
    }

    static void Fill(SceneObject page, BestRecords best)
    {
        Set(page, "BestFloor", best.runs > 0 ? DeathRecap.FloorText(best.bestFloor) : "-");
        Set(page, "MostKills", best.runs > 0 ? NumberText.Whole(best.mostKills) : "-");
        Set(page, "LongestRun", best.runs > 0 ? NumberText.Duration(best.longestRun) : "-");
        Set(page, "Runs", best.runs switch
        {
            0 => "No run has ended yet: the dungeon waits.",
            1 => "From the one run that has ended",
            _ => "From the " + NumberText.Whole(best.runs) + " runs that have ended",
        });
    }

    static void Set(SceneObject page, string name, string text)
    {
        var label = page.FindChild(name)?.GetComponent<Label>();
        if (label != null) label.text = text;
    }
}
