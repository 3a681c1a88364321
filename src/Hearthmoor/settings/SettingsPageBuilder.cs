/*
 * Lays out the settings page in code and wires its buttons to a SettingsScreen, which gets the
 * labels, bars and binding rows it works with stored in its fields. SettingsPage.Open calls Build
 * when it has no live page, then picks the General tab and turns the page on. Build makes the
 * screen behaviour first, then the window's buttons, the two tabs and the rebinding prompt,
 * because they take the screen or its methods as arguments. Positions are offsets from a corner or
 * edge of the parent, with negative y going down.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the settings page on a canvas of its own over every menu, kept for the run: the General tab (music and
/// effects volume, full screen, window size, screen shake, UI scale) and the Controls tab (every action with its
/// key and its gamepad button, two columns), Reset to defaults and Back, and the rebinding prompt over them.
/// </summary>
public static class SettingsPageBuilder
{
    public const string CanvasName = "SettingsCanvas";
    /// <summary>Over the start menu's panels and the pause menu.</summary>
    public const int SortOrder = 50;

    /// <summary>
    /// The fixed positions below are measured for this size: two control columns from 28 on, 476
    /// wide each, end at 980 of the 1000.
    /// </summary>
    static readonly Vector2 WindowSize = new(1000, 580);
    /// <summary>
    /// Control rows are 34 high in steps of 38. The tenth row of a column ends at -112 - 9 * 38 -
    /// 34 = -488, above the reset button's top edge at -514; an eleventh would end at -526 and run
    /// into it.
    /// </summary>
    const float RowStep = 62, FirstRow = -104, ControlStep = 38, FirstControl = -112, ColumnWidth = 476;

    public static (SceneObject page, SettingsScreen screen) Build()
    {
        var root = ModalWindow.Build(CanvasName, SortOrder, WindowSize, Vector2.Zero, out var window, 0.75f);
        // SettingsPage holds on to this page for the run, so it has to outlive the scene it was
        // opened in.
        root.KeepAcrossLoads();
        // Added before any button, since the click handlers below are methods of this instance.
        var screen = root.AddComponent<SettingsScreen>();
        HudArt.Caption(window, "Title", Ui.TopLeft, new Vector2(36, -28), new Vector2(240, 36), "SETTINGS", 30, HorizontalAlign.Left, HudArt.Gold);
        var generalTab = Wide(window, "GeneralTab", Ui.TopLeft, new Vector2(290, -22), 180, "General", screen.ShowGeneral);
        screen.generalTab = generalTab.GetComponentInChildren<Label>();
        screen.controlsTab = Wide(window, "ControlsTab", Ui.TopLeft, new Vector2(480, -22), 180, "Controls", screen.ShowControls)
            .GetComponentInChildren<Label>();
        Wide(window, "CloseSettings", Ui.TopRight, new Vector2(-24, -22), 180, "Back", SettingsPage.Close);
        // Gives the menu focus its starting button; the window must already carry a MenuFocus, or
        // this line throws.
        window.GetComponent<MenuFocus>()!.first = generalTab;

        screen.general = General(window, screen);
        screen.controls = Controls(window, screen);
        Wide(window, "ResetSettings", Ui.BottomLeft, new Vector2(24, 20), 260, "Reset to defaults", screen.ResetToDefaults);
        screen.status = HudArt.Caption(window, "Status", Ui.BottomRight, new Vector2(-28, 30), new Vector2(680, 28), "", 18,
                                       HorizontalAlign.Right, HudArt.Muted);
        // A child of the root rather than of the window, so its shade stretches over the whole
        // canvas.
        screen.prompt = Prompt(root, screen);
        // Handed over hidden: SettingsPage.Open chooses the tab before it shows the page.
        root.SetActive(false);
        return (root, screen);
    }

    static SceneObject General(SceneObject window, SettingsScreen screen)
    {
        var tab = Ui.Stretch(window, "General").sceneObject;
        (screen.musicText, screen.musicBar) = Level(tab, 0, "Music", "Music", screen.MusicDown, screen.MusicUp);
        (screen.effectsText, screen.effectsBar) = Level(tab, 1, "Effects", "Sound effects", screen.EffectsDown, screen.EffectsUp);
        screen.fullScreenText = Choice(tab, 2, "FullScreenButton", "Full screen", screen.ToggleFullScreen);
        screen.windowText = Choice(tab, 3, "WindowSizeButton", "Window size", screen.NextWindowSize);
        screen.shakeText = Choice(tab, 4, "ScreenShakeButton", "Screen shake", screen.ToggleShake);
        (screen.uiScaleText, _) = Level(tab, 5, "UiScale", "UI scale", screen.UiScaleDown, screen.UiScaleUp, bar: false);
        return tab;
    }

    /// <summary>A row with − and + either side of a bar (or of the value alone), the value on the right.</summary>
    static (Label, Slider?) Level(SceneObject tab, int row, string name, string caption, Action down, Action up, bool bar = true)
    {
        // Rows count from 0 downwards: row 2 sits at -104 - 2 * 62 = -228.
        float top = FirstRow - row * RowStep;
        RowCaption(tab, name, top, caption);
        Small(tab, name + "Down", new Vector2(420, top), "-", down);
        Small(tab, name + "Up", new Vector2(732, top), "+", up);
        // Without a bar the value takes the bar's place between the two buttons, and the slider
        // returned is null.
        if (!bar)
            return (HudArt.Caption(tab, name + "Value", Ui.TopLeft, new Vector2(480, top), new Vector2(240, 44), "", 20, color: HudArt.Gold), null);
        // The frame is 28 high in a 44 high row, so 8 down centres it. Its 480 to 720 leaves 12
        // free on either side, between the minus button's end at 468 and the plus button's start
        // at 732.
        var frame = HudArt.Framed(tab, name + "Bar", Ui.TopLeft, new Vector2(480, top - 8), new Vector2(240, 28), "ui_bar_frame", 2);
        var fill = Ui.Panel(frame.sceneObject, "Fill", Ui.Centre, Vector2.Zero, new Vector2(-4 * HudArt.Scale), Color.White, HudArt.XpFill);
        // With the anchors on the frame's corners, the fill's negative size counts as a difference
        // from the frame's: it stays 2 * HudArt.Scale inside each edge.
        fill.uiRect!.anchorMin = Vector2.Zero;
        fill.uiRect.anchorMax = Vector2.One;
        var slider = frame.sceneObject.AddComponent<Slider>();
        slider.fillImage = fill;
        var value = HudArt.Caption(tab, name + "Value", Ui.TopLeft, new Vector2(792, top), new Vector2(140, 44), "", 20, HorizontalAlign.Left, HudArt.Gold);
        return (value, slider);
    }

    /// <summary>A row whose one wide button shows the value and changes it.</summary>
    static Label Choice(SceneObject tab, int row, string name, string caption, Action change)
    {
        float top = FirstRow - row * RowStep;
        // "FullScreenButton" gives its caption the name "FullScreenCaption".
        RowCaption(tab, name.Replace("Button", ""), top, caption);
        // The button starts with an empty caption; the label returned is the one the screen writes
        // the value into.
        return Wide(tab, name, Ui.TopLeft, new Vector2(420, top), 360, "", change).GetComponentInChildren<Label>()!;
    }

    static void RowCaption(SceneObject tab, string name, float top, string caption) =>
        HudArt.Caption(tab, name + "Caption", Ui.TopLeft, new Vector2(48, top), new Vector2(340, 44), caption, 20, HorizontalAlign.Left);

    static SceneObject Controls(SceneObject window, SettingsScreen screen)
    {
        var tab = Ui.Stretch(window, "Controls").sceneObject;
        // Rows come from the default actions. The map in use is a copy of these with the kept
        // bindings laid over it, so the names match.
        var actions = Runtime.Current.actions.Defaults.Actions;
        // Rounds up, so the first column takes the odd one: 13 actions make columns of 7 and 6.
        int perColumn = (actions.Count + 1) / 2;
        for (int column = 0; column < 2; column++)
        {
            float left = 28 + column * ColumnWidth;
            HudArt.Caption(tab, $"KeyboardHeading{column}", Ui.TopLeft, new Vector2(left + 188, -84), new Vector2(130, 24), "Keyboard", 16, color: HudArt.Muted);
            HudArt.Caption(tab, $"GamepadHeading{column}", Ui.TopLeft, new Vector2(left + 326, -84), new Vector2(130, 24), "Gamepad", 16, color: HudArt.Muted);
        }
        for (int i = 0; i < actions.Count; i++)
        {
            // Declared inside the loop so that each row's two handlers capture their own action
            // name.
            string action = actions[i].Name;
            // With 7 to a column, i = 8 lands in column 1, row 1: left 28 + 476 = 504, top -112 -
            // 38 = -150.
            float left = 28 + (i / perColumn) * ColumnWidth, top = FirstControl - (i % perColumn) * ControlStep;
            string name = action.Replace(" ", "", StringComparison.Ordinal);
            HudArt.Caption(tab, name + "Caption", Ui.TopLeft, new Vector2(left + 12, top), new Vector2(176, 34), ControlNames.Action(action), 18,
                           HorizontalAlign.Left);
            var key = Binding(tab, name + "Key", new Vector2(left + 188, top), () => screen.RebindKey(action));
            var pad = Binding(tab, name + "Pad", new Vector2(left + 326, top), () => screen.RebindPad(action));
            // Keeps the buttons along with their labels, which start empty, so the screen can
            // reach both by action.
            screen.rows.Add(new SettingsScreen.BindingRow(action, key, key.GetComponentInChildren<Label>()!, pad, pad.GetComponentInChildren<Label>()!));
        }
        // General is left active and this tab hidden, so the two do not start out on top of each
        // other.
        tab.SetActive(false);
        return tab;
    }

    static Button Binding(SceneObject tab, string name, Vector2 at, Action rebind)
    {
        var button = HudArt.CaptionButton(tab, name, Ui.TopLeft, at, new Vector2(130, 34), "", HudArt.Cream, 16);
        button.AddListener(rebind);
        return button;
    }

    /// <summary>The "press the new key" question: a small window over a shade, with Clear and Cancel for the pointer.</summary>
    static RebindPrompt Prompt(SceneObject root, SettingsScreen screen)
    {
        var shade = Ui.Stretch(root, "RebindPrompt").sceneObject;
        shade.AddComponent<Image>().color = HudArt.Ink.WithAlpha(0.55f);
        var window = HudArt.Framed(shade, "Window", Ui.Centre, Vector2.Zero, new Vector2(620, 230), "ui_panel", 8).sceneObject;
        // Sits on the shade itself, because the prompt shows and hides its own scene object, and
        // the shade and window must go with it.
        var prompt = shade.AddComponent<RebindPrompt>();
        prompt.screen = screen;
        prompt.question = HudArt.Caption(window, "Question", Ui.Top, new Vector2(0, -34), new Vector2(580, 36), "", 24, color: HudArt.Gold);
        HudArt.Caption(window, "Hint", Ui.Top, new Vector2(0, -80), new Vector2(580, 26), "Escape cancels", 18, color: HudArt.Muted);
        Wide(window, "ClearBinding", Ui.Bottom, new Vector2(-120, 26), 200, "Clear", prompt.Clear);
        Wide(window, "CancelBinding", Ui.Bottom, new Vector2(120, 26), 200, "Cancel", prompt.Cancel);
        // Stays down until RebindPrompt.Ask turns it on and claims the actions.
        shade.SetActive(false);
        return prompt;
    }

    static Button Wide(SceneObject parent, string name, Vector2 anchor, Vector2 at, float width, string caption, Action click)
    {
        var button = HudArt.CaptionButton(parent, name, anchor, at, new Vector2(width, 46), caption, HudArt.Cream);
        button.AddListener(click);
        return button;
    }

    static void Small(SceneObject parent, string name, Vector2 at, string caption, Action click) =>
        HudArt.CaptionButton(parent, name, Ui.TopLeft, at, new Vector2(48, 44), caption, HudArt.Cream, 24).AddListener(click);
}
