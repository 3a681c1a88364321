using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the skill shop page on a canvas of its own, kept for the run: six lines of three skill buttons (sword,
/// arrow, shield, turret, bomb, flail; levels 1 to 3 left to right, each with its price), and under them the
/// selected skill's name, description and price, the "Already purchased!" note and the one Buy button.
/// </summary>
public static class SkillShopBuilder
{
    public const string CanvasName = "SkillShopCanvas", BuyName = "BuyThisSKillButton", CloseName = "CloseSkillShop";
    public const int SortOrder = 30;

    static readonly Vector2 WindowSize = new(1040, 650);
    const float RowHeight = 56, FirstRow = -82, ButtonWidth = 248, ButtonGap = 12, ButtonsLeft = 236;

    static readonly Dictionary<string, string> lineIcons = new()
    {
        ["Sword"] = "icon_sword", ["Arrow"] = "icon_bow", ["Shield"] = "icon_shield",
        ["Turret"] = "icon_turret", ["Bomb"] = "icon_bomb", ["Flail"] = "icon_flail",
    };

    /// <summary>The icon of a line of skills.</summary>
    public static string LineIcon(string line) => lineIcons[line];

    public static SceneObject Build(Action close)
    {
        var canvas = ModalWindow.Build(CanvasName, SortOrder, WindowSize, Vector2.Zero, out var window);
        var shop = canvas.AddComponent<SkillsUnlockable>();

        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -26), new Vector2(400, 36), "SKILLS", 30, color: HudArt.Gold);
        shop.SKillPointsLeft = HudArt.Caption(window, "GoldLeft", Ui.TopLeft, new Vector2(36, -30), new Vector2(300, 30), "", 20,
                                              HorizontalAlign.Left, HudArt.Gold);
        var closeButton = HudArt.CaptionButton(window, CloseName, Ui.TopRight, new Vector2(-20, -20), new Vector2(48), "X", HudArt.Cream);
        closeButton.AddListener(close);
        // Esc leaves the stall too, rather than pausing under it
        BackCloses.On(canvas, closeButton, pauseToo: true);

        shop.skillButtons = new Button[SkillTable.All.Count];
        for (int i = 0; i < SkillTable.All.Count; i++)
        {
            var skill = SkillTable.All[i];
            int line = i / 3;
            float top = FirstRow - line * RowHeight;
            if (skill.level == 1) LineCaption(window, skill.line, top);
            var button = HudArt.CaptionButton(window, skill.buttonName, Ui.TopLeft,
                                              new Vector2(ButtonsLeft + (skill.level - 1) * (ButtonWidth + ButtonGap), top),
                                              new Vector2(ButtonWidth, RowHeight - 8),
                                              SkillsUnlockable.Caption(skill, false), HudArt.Cream);
            // the higher levels open as the lower ones are bought
            button.interactable = skill.level == 1;
            shop.skillButtons[i] = button;
        }
        // the keys start on the first skill, not on the close button in the corner
        window.GetComponent<MenuFocus>()!.first = shop.skillButtons[0]; // every modal window has its focus
        Details(window, shop);
        return canvas;
    }

    static void LineCaption(SceneObject window, string line, float top)
    {
        var row = Ui.Rect(window, line + "Line", Ui.TopLeft, new Vector2(36, top), new Vector2(190, RowHeight - 8)).sceneObject;
        var icon = HudArt.Icon(row, LineIcon(line), 48);
        var iconRect = icon.uiRect!; // an icon is made with its rect
        iconRect.AnchorAt(Ui.Left);
        iconRect.anchoredPosition = Vector2.Zero;
        HudArt.Caption(row, "Name", Ui.Left, new Vector2(60, 0), new Vector2(130, 30), line, 20, HorizontalAlign.Left, HudArt.Gold);
    }

    static void Details(SceneObject window, SkillsUnlockable shop)
    {
        var box = HudArt.Framed(window, "Details", Ui.Bottom, new Vector2(0, 26), new Vector2(WindowSize.X - 56, 196), "ui_slot", 4, 3).sceneObject;
        shop.SkillTitleText = HudArt.Caption(box, "SkillTitle", Ui.TopLeft, new Vector2(22, -16), new Vector2(600, 30),
                                             "Pick a skill to see what it does", 20, HorizontalAlign.Left, HudArt.Gold);
        shop.SkillDescriptionText = HudArt.Caption(box, "SkillDescriptionText", Ui.TopLeft, new Vector2(22, -56), new Vector2(940, 30),
                                                   "", 20, HorizontalAlign.Left);
        shop.SkillPriceText = HudArt.Caption(box, "SkillPriceText", Ui.BottomLeft, new Vector2(22, 26), new Vector2(300, 30), "", 20,
                                             HorizontalAlign.Left, HudArt.Gold);
        shop.purchasedtext = HudArt.Caption(box, "purchasedtext", Ui.Bottom, new Vector2(0, 26), new Vector2(300, 30), "", 20,
                                            color: new Color(159, 216, 88));
        var buy = HudArt.CaptionButton(box, BuyName, Ui.BottomRight, new Vector2(-18, 16), new Vector2(180, 56), "Buy", HudArt.Gold, 30);
        shop.BuyThisSKillButton = buy;
        // nothing to buy before a skill is picked
        buy.sceneObject.SetActive(false);
    }
}
