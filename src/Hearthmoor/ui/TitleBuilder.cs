/*
 * Build makes four canvases: the title menu, the play-or-load choice, the introduction, and one
 * info canvas shared by the credits and skills panels. Each helper returns the panel to show or
 * hide along with its buttons, and Build gathers them into a Built record, through which a caller
 * reaches the buttons by name. The title's panel is left active, while the other four panels are
 * filled first and then switched off. Begin and the seed field are wired here to SeedEntry, and
 * the Back buttons go through BackCloses. Button names, captions and returned arrays share one
 * order, which the lookups depend on.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the start menu's own canvases, each kept for the run: the title with its menu (play, skills, credits,
/// quit), the choice of new game, continue or load that play brings up, the new game's introduction, and the
/// credits and skills panels.
/// </summary>
public static class TitleBuilder
{
    public const string MenuCanvasName = "MenuCanvas", PlayOrLoadName = "PlayOrLoadCanvas", IntroName = "NewGameCanvas";
    public const string InfoCanvasName = "InfoCanvas", BeginName = "BeginButton";
    /// <summary>
    /// Rising orders stack the canvases: the choice over the title, the introduction over the
    /// choice, and the info panels on top.
    /// </summary>
    public const int MenuOrder = 41, PlayOrLoadOrder = 42, IntroOrder = 43, InfoOrder = 44;

    /// <summary>
    /// These are the object names, the keys for Built.Title and, by their count, the height of the
    /// panel. Captions pair by index, so "SkillsInfo" at 1 shows "Skills"; add to both arrays at
    /// the same place.
    /// </summary>
    public static readonly string[] TitleButtons = { "Play", "SkillsInfo", "Records", "Settings", "Credits", "Quit" };
    static readonly string[] TitleCaptions = { "Play", "Skills", "Records", "Settings", "Credits", "Quit" };
    /// <summary>
    /// "Back" has to stay last, because PlayOrLoad picks its closing button by position.
    /// </summary>
    public static readonly string[] PlayButtons = { "NewGame", "Continue", "Load", "Back" };
    static readonly string[] PlayCaptions = { "New Game", "Continue", "Load Game", "Back" };

    /// <summary>
    /// The lookups find a name's index in the name array and use it on the button array, so both
    /// must keep the same order. An unknown name gives index -1 and throws. Of the scene objects,
    /// menuCanvas is a canvas root; startMenu, playOrLoad, intro, credits and skills are the panels
    /// inside their canvases.
    /// </summary>
    public sealed record Built(SceneObject menuCanvas, SceneObject startMenu, Button[] title, SceneObject playOrLoad, Button[] play,
                               SceneObject intro, Button begin, SeedEntry seed, SceneObject credits, Button backFromCredits,
                               SceneObject skills, Button backFromSkills)
    {
        /// <summary>The title menu's button of the name (one of <see cref="TitleButtons"/>).</summary>
        public Button Title(string name) => title[Array.IndexOf(TitleButtons, name)];

        /// <summary>The play-or-load choice's button of the name (one of <see cref="PlayButtons"/>).</summary>
        public Button Play(string name) => play[Array.IndexOf(PlayButtons, name)];
    }

    public static Built Build()
    {
        var (menuCanvas, startMenu, title) = Title();
        var (playOrLoad, play) = PlayOrLoad();
        var (intro, begin, seed) = Intro();
        // Both info panels share this canvas and its one DontDestroyCredits, but each is hidden on
        // its own.
        var info = Ui.Canvas(InfoCanvasName, InfoOrder).sceneObject;
        info.AddComponent<DontDestroyCredits>();
        var (credits, backFromCredits) = InfoPanel(info, "CreditsPanel", "BackFromCredits", MenuTexts.CreditsTitle, MenuTexts.Credits);
        var (skills, backFromSkills) = InfoPanel(info, "SkillsPanel", "BackFromSkills", MenuTexts.SkillsTitle, MenuTexts.Skills);
        return new Built(menuCanvas, startMenu, title, playOrLoad, play, intro, begin, seed, credits, backFromCredits, skills, backFromSkills);
    }

    static (SceneObject, SceneObject, Button[]) Title()
    {
        var canvas = Ui.Canvas(MenuCanvasName, MenuOrder);
        var root = canvas.sceneObject;
        root.AddComponent<DontDestroyCanvas>();
        root.AddComponent<DontDestroyStartMenu>();
        // This and StartMenuUnique are distinct KeptOnce types, and each one's static check asks
        // PersistentSingleton for its own type, so neither can stand in for the other.
        root.AddComponent<StartMenuDontDestroy>();
        root.AddComponent<StartMenuUnique>();
        root.AddComponent<CanvasGroup>();

        var banner = Ui.Panel(root, "TitleBanner", Ui.Top, new Vector2(0, -40), new Vector2(640, 160), Color.White, Resources.LoadSprite("title_banner"));
        banner.raycastTarget = false;
        var title = Ui.Text(banner.sceneObject, "Title", Ui.Centre, new Vector2(0, 6), new Vector2(600, 90), HearthmoorGame.Title.ToUpperInvariant(), 64);
        title.color = new Color(255, 232, 168);
        title.shadow = true;
        var subtitle = Ui.Text(root, "Subtitle", Ui.Top, new Vector2(0, -206), new Vector2(600, 30), "a dungeon beneath the moor", 22);
        subtitle.color = new Color(232, 220, 200);

        var menu = Panel(root, "StartMenu", new Vector2(0, -90), TitleButtons.Length);
        // keys and the gamepad work the menu too, Play first; hiding the panel hands them back
        menu.AddComponent<MenuFocus>();
        var buttons = Buttons(menu, TitleButtons, TitleCaptions);

        var footer = Ui.Text(root, "Version", Ui.BottomRight, new Vector2(-12, 10), new Vector2(300, 24), "", 16, HorizontalAlign.Right);
        // The label starts empty; KeyText supplies its words from this pattern, with the actions
        // named in braces.
        KeyText.On(footer, "arrows move · {attack} strikes · {triple shot} shoots");
        footer.color = new Color(200, 190, 176);
        return (root, menu, buttons);
    }

    /// <summary>
    /// Returns the panel rather than the canvas root, so hiding the choice leaves the canvas and
    /// its DontDestroyPlayOrLoad active.
    /// </summary>
    static (SceneObject, Button[]) PlayOrLoad()
    {
        var root = Ui.Canvas(PlayOrLoadName, PlayOrLoadOrder).sceneObject;
        root.AddComponent<DontDestroyPlayOrLoad>();
        var panel = Panel(root, "PlayOrLoad", new Vector2(0, -40), PlayButtons.Length);
        panel.AddComponent<MenuFocus>();
        panel.AddComponent<AnimatedEntry>().startPos = new Vector3(0, -80, 0);
        var buttons = Buttons(panel, PlayButtons, PlayCaptions);
        // The last button is Back only because of the order of PlayButtons.
        BackCloses.On(panel, buttons[^1], pauseToo: true);
        // Comes after Buttons, which searches for labels without asking for inactive ones.
        panel.SetActive(false);
        return (panel, buttons);
    }

    static (SceneObject, Button, SeedEntry) Intro()
    {
        var root = Ui.Canvas(IntroName, IntroOrder).sceneObject;
        root.AddComponent<DontDestroyNewGameText>();
        var panel = ModalWindow.Inside(root, "NewGameText", new Vector2(860, 460), Vector2.Zero, out var window, 0.85f);
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -30), new Vector2(700, 40), MenuTexts.IntroTitle, 30, color: HudArt.Gold);
        var text = HudArt.Caption(window, "Text", Ui.Top, new Vector2(0, -90), new Vector2(780, 260), MenuTexts.Intro, 20);
        text.verticalAlignment = VerticalAlign.Top;
        var seed = panel.AddComponent<SeedEntry>();
        // SeedEntry sits on the panel but works through controls inside the window, so it needs
        // both the field and the problem label assigned. The offsets 28, 96 and 150 stack Begin,
        // the field and the problem line upward from the window's bottom.
        seed.field = SeedField(window);
        seed.problem = HudArt.Caption(window, SeedEntry.ProblemName, Ui.Bottom, new Vector2(0, 150), new Vector2(780, 24), "", 20,
                                      color: new Color(240, 110, 90));
        var begin = HudArt.CaptionButton(window, BeginName, Ui.Bottom, new Vector2(0, 28), new Vector2(240, 56), "Begin", HudArt.Gold, 30);
        // A click on Begin and a submit from the field take the same route through SeedEntry, so
        // the typed seed is handled alike either way.
        begin.AddListener(seed.Begin);
        seed.field.AddSubmitListener(seed.Begin);
        // Begin first: the field's hint shows until the player moves to it or clicks it
        window.GetComponent<MenuFocus>()!.first = begin; // a modal window has its focus
        window.GetComponent<AnimatedEntry>()!.startPos = new Vector3(0, -60, 0); // a modal window eases in
        panel.SetActive(false);
        return (panel, begin, seed);
    }

    /// <summary>A dark slot above Begin that takes a seed's digits.</summary>
    static TextField SeedField(SceneObject window)
    {
        var field = Ui.Field(window, SeedEntry.FieldName, Ui.Bottom, new Vector2(0, 96), new Vector2(300, 46), SeedEntry.Hint, 20,
                             Resources.LoadSprite("ui_slot"));
        var slot = field.GetComponent<Image>()!; // a field is made on its slot's image
        slot.border = new Vector4(4);
        slot.borderScale = HudArt.Scale;
        // Length and permitted characters come from SeedEntry, whose Begin also handles the entry;
        // change the rules there rather than here.
        field.maxLength = SeedEntry.MaxLength;
        field.accepts = SeedEntry.Accepts;
        field.textColor = HudArt.Cream;
        field.hintColor = HudArt.Muted.WithAlpha(0.7f);
        field.label!.effectColor = HudArt.Ink.WithAlpha(0.86f);
        return field;
    }

    /// <summary>
    /// The caller passes backName because both panels live on one canvas and their Back buttons
    /// need distinct object names.
    /// </summary>
    static (SceneObject, Button) InfoPanel(SceneObject canvas, string name, string backName, string heading, string body)
    {
        var panel = ModalWindow.Inside(canvas, name, new Vector2(860, 460), Vector2.Zero, out var window, 0.6f);
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -30), new Vector2(700, 40), heading, 30, color: HudArt.Gold);
        var text = HudArt.Caption(window, "Text", Ui.Top, new Vector2(0, -90), new Vector2(780, 260), body, 20);
        text.verticalAlignment = VerticalAlign.Top;
        var back = HudArt.CaptionButton(window, backName, Ui.Bottom, new Vector2(0, 28), new Vector2(240, 56), "Back", HudArt.Cream, 30);
        BackCloses.On(panel, back, pauseToo: true);
        window.GetComponent<AnimatedEntry>()!.startPos = new Vector3(0, -60, 0); // a modal window eases in
        panel.SetActive(false);
        return (panel, back);
    }

    /// <summary>The wooden panel that holds a column of menu buttons.</summary>
    static SceneObject Panel(SceneObject parent, string name, Vector2 at, int buttons)
    {
        // The 56 per button is the row step in Buttons, so the two must change together. Six title
        // buttons give a height of 386, four play buttons 274.
        var menu = Ui.Panel(parent, name, Ui.Centre, at, new Vector2(340, 50 + buttons * 56), Color.White, Resources.LoadSprite("ui_panel"));
        menu.border = new Vector4(8);
        menu.borderScale = 3;
        return menu.sceneObject;
    }

    /// <summary>
    /// Captions must be at least as long as names, or the loop throws. The result keeps the order
    /// of names, which Built's lookups and the choice of Back rely on.
    /// </summary>
    static Button[] Buttons(SceneObject panel, string[] names, string[] captions)
    {
        var buttons = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Offsets start at -28 and fall by 56, so the sixth button is at -308.
            buttons[i] = HudArt.WoodButton(panel, names[i], Ui.Top, new Vector2(0, -28 - i * 56), new Vector2(260, 46), captions[i]);
            buttons[i].GetComponentInChildren<Label>()!.color = new Color(255, 244, 220);
        }
        return buttons;
    }
}
