using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the pause menu on a canvas of its own, kept for the run: the hero's sheet (level, kills, the stats and
/// what the equipment adds up to) beside the menu's buttons, and the two pages of the skill book. The sheet's
/// numbers are written by the HUD's <see cref="InfoHealth"/> and by <see cref="Infoxp"/>.
/// </summary>
public static class PauseMenuBuilder
{
    public const string CanvasName = "PauseMenuCanvas", PanelName = "PauseMenu";
    public const string ResumeName = "Resume", SkillsName = "SkillsButton", InventoryName = "InventoryButton",
        SaveName = "SaveButton", MenuName = "MainMenu", NextPageName = "NextSkillsPage", PreviousPageName = "PreviousSkillsPage";
    /// <summary>Below the inventory page and the skill shop, which open over it.</summary>
    public const int SortOrder = 15;

    static readonly Vector2 WindowSize = new(1000, 580);
    const float RowHeight = 38, FirstRow = -96;

    /// <summary>The menu; its sheet's labels go to <paramref name="info"/> when there is one.</summary>
    public static (PauseMenu menu, Button save) Build(MusicRefs music, InfoHealth? info)
    {
        var root = Ui.Canvas(CanvasName, SortOrder).sceneObject;
        // first, so a copy goes before its menu wakes
        root.AddComponent<DontDestroyPauseMenu>();
        var menu = root.AddComponent<PauseMenu>();
        var panel = ModalWindow.Inside(root, PanelName, WindowSize, Vector2.Zero, out var window);
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -26), new Vector2(400, 36), "PAUSED", 30, color: HudArt.Gold);
        window.GetComponent<AnimatedEntry>()!.startPos = new Vector3(0, 60, 0); // a modal window eases in

        // on the canvas, which is always on: the numbers of the last step before the pause are there when it opens
        var xp = root.AddComponent<Infoxp>();
        xp.LvlText = HudArt.Caption(window, "LvlText", Ui.TopLeft, new Vector2(36, -30), new Vector2(200, 30), "", 20,
                                    HorizontalAlign.Left, HudArt.Gold);
        xp.XPText = HudArt.Caption(window, "XPText", Ui.TopLeft, new Vector2(160, -30), new Vector2(240, 30), "", 20,
                                   HorizontalAlign.Left, HudArt.Muted);
        Sheet(window, info);

        menu.MainSkillsButton = MenuButton(window, SkillsName, 0, "Skill book");
        menu.InventoryButton = MenuButton(window, InventoryName, 1, "Inventory");
        var save = MenuButton(window, SaveName, 2, "Save / Load");
        MenuButton(window, MenuName, 3, "Main menu").AddListener(menu.LoadMenu);
        MenuButton(window, ResumeName, 4, "Resume").AddListener(menu.Resume);
        MenuButton(window, "SettingsButton", 5, "Settings").AddListener(SettingsPage.Open);
        Seed(window);
        KeyText.On(HudArt.Caption(window, "Hint", Ui.Bottom, new Vector2(0, 20), new Vector2(900, 24), "", 20, color: HudArt.Muted), "{pause} resumes");

        menu.skillspage1 = SkillBookPage(root, 1, SkillTable.All.Take(9), menu.CloseSkills, out menu.nexttoskill2);
        menu.skillspage2 = SkillBookPage(root, 2, SkillTable.All.Skip(9), menu.CloseSkills, out menu.backtoskills1);
        panel.SetActive(false);
        menu.pauseMenuUI = panel;
        menu.MusicClip = music.menuClip;
        menu.MusicSource = music.source;
        return (menu, save);
    }

    /// <summary>Under the sheets: the run's seed and the button that copies it.</summary>
    static void Seed(SceneObject window)
    {
        var seed = window.AddComponent<PauseSeed>();
        seed.seedText = HudArt.Caption(window, PauseSeed.TextName, Ui.TopLeft, new Vector2(36, -494), new Vector2(300, 40), "", 20,
                                       HorizontalAlign.Left, HudArt.Muted);
        var copy = HudArt.CaptionButton(window, PauseSeed.CopyName, Ui.TopLeft, new Vector2(346, -488), new Vector2(140, 48),
                                        PauseSeed.CopyCaption, HudArt.Cream, 20);
        seed.copyCaption = copy.GetComponentInChildren<Label>(true);
        copy.AddListener(seed.Copy);
    }

    static Button MenuButton(SceneObject window, string name, int row, string caption) =>
        HudArt.CaptionButton(window, name, Ui.TopRight, new Vector2(-36, -96 - row * 76), new Vector2(250, 58), caption,
                             row == 4 ? HudArt.Gold : HudArt.Cream, 20);

    /// <summary>Two columns: the hero's numbers, and what the equipment brings to them.</summary>
    static void Sheet(SceneObject window, InfoHealth? info)
    {
        var hero = HudArt.Framed(window, "HeroSheet", Ui.TopLeft, new Vector2(28, -72), new Vector2(318, 404), "ui_slot", 4, 3).sceneObject;
        hero.AddComponent<InfoStats>();
        HudArt.Caption(hero, "HeroTitle", Ui.Top, new Vector2(0, -12), new Vector2(300, 24), "HERO", 20, color: HudArt.Gold);
        var numbers = (Row(hero, 0, "Level"), Row(hero, 1, "Enemies slain"), Row(hero, 2, "Damage"), Row(hero, 3, "Max health"),
                       Row(hero, 4, "Max mana"), Row(hero, 5, "Crit chance %"), Row(hero, 6, "Crit multiplier"),
                       Row(hero, 7, "Stat points"), Row(hero, 8, "Keys found"));

        var gear = HudArt.Framed(window, "GearSheet", Ui.TopLeft, new Vector2(358, -72), new Vector2(328, 404), "ui_slot", 4, 3).sceneObject;
        HudArt.Caption(gear, "GearTitle", Ui.Top, new Vector2(0, -12), new Vector2(300, 24), "WITH EQUIPMENT", 20, color: HudArt.Gold);
        var totals = (Line(gear, 0, "dmginv"), Line(gear, 1, "hpinv"), Line(gear, 2, "manainv"), Line(gear, 3, "CCinv"),
                      Line(gear, 4, "CFinv"), Line(gear, 5, "blockinv"), Line(gear, 6, "armorinv"), Line(gear, 7, "hpregeninv"),
                      Line(gear, 8, "manaregeninv"));
        // a copy of the menu on its way out writes nothing
        if (info == null) return;
        (info.lvlTextStats, info.totalEnemies, info.playerDamagetext, info.healthstats, info.Staminatext, info.critchancetext,
         info.critfactortext, info.statPointstext, info.keysText) = numbers;
        (info.dmginv, info.hpinv, info.manainv, info.CCinv, info.CFinv, info.blockinv, info.armorinv, info.hpregeninv,
         info.manaregeninv) = totals;
    }

    static Label Row(SceneObject sheet, int row, string caption)
    {
        float top = -44 - row * RowHeight;
        HudArt.Caption(sheet, caption.Replace(" ", ""), Ui.TopLeft, new Vector2(16, top), new Vector2(190, 30), caption, 20,
                       HorizontalAlign.Left, HudArt.Muted);
        return HudArt.Caption(sheet, caption.Replace(" ", "") + "Value", Ui.TopRight, new Vector2(-16, top), new Vector2(110, 30), "", 20,
                              HorizontalAlign.Right, HudArt.Gold);
    }

    static Label Line(SceneObject sheet, int row, string name) =>
        HudArt.Caption(sheet, name, Ui.TopLeft, new Vector2(16, -44 - row * RowHeight), new Vector2(300, 30), "", 20, HorizontalAlign.Left);

    /// <summary>One page of the skill book: three lines of skills, each level with what it does and whether it is learnt.</summary>
    static SceneObject SkillBookPage(SceneObject root, int number, IEnumerable<SkillRow> skills, Action closeBook, out Button turn)
    {
        var page = ModalWindow.Inside(root, "SkillsPage" + number, WindowSize, Vector2.Zero, out var window, 0.2f);
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -26), new Vector2(600, 36), $"SKILL BOOK  {number} / 2", 30, color: HudArt.Gold);
        var book = window.AddComponent<SkillBookPage>();
        var list = skills.ToList();
        book.skills = list.ToArray();
        book.lines = new Label[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var skill = list[i];
            float top = FirstRow + 6 - (i / 3) * 128 - (skill.level - 1) * 34;
            if (skill.level == 1)
            {
                var icon = HudArt.Icon(window, SkillShopBuilder.LineIcon(skill.line), 48, skill.line + "Icon");
                icon.uiRect!.AnchorAt(Ui.TopLeft); // an icon is made with its rect
                icon.uiRect.anchoredPosition = new Vector2(36, top + 4);
                HudArt.Caption(window, skill.line + "Name", Ui.TopLeft, new Vector2(96, top), new Vector2(120, 30), skill.line, 20,
                               HorizontalAlign.Left, HudArt.Gold);
            }
            // the longest description fits the window at this size
            book.lines[i] = HudArt.Caption(window, skill.key + "Line", Ui.TopLeft, new Vector2(200, top), new Vector2(780, 30), "", 16,
                                           HorizontalAlign.Left);
        }
        HudArt.Caption(window, "Hint", Ui.Bottom, new Vector2(0, 84), new Vector2(900, 24),
                       "Skills are learnt for gold at the Hall of Skills in town", 20, color: HudArt.Muted);
        turn = HudArt.CaptionButton(window, number == 1 ? NextPageName : PreviousPageName, Ui.Bottom, new Vector2(number == 1 ? 140 : -140, 20),
                                    new Vector2(240, 52), number == 1 ? "Next page" : "Previous page", HudArt.Cream);
        var close = HudArt.CaptionButton(window, "CloseSkillsPage" + number, Ui.Bottom, new Vector2(number == 1 ? -140 : 140, 20),
                                         new Vector2(240, 52), "Close", HudArt.Cream);
        close.AddListener(closeBook);
        BackCloses.On(page, close);
        page.SetActive(false);
        return page;
    }
}
