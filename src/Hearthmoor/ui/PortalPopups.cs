using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The two portal questions: the hub's dungeon entrance (a hidden scene object) and the floor exit (a template
/// every exit copies). Both dim the world behind a framed window that eases in and offer Yes and No; a popup that
/// only tells something offers one "Back" in the middle instead.
/// Entrance window: title, question label, choices. Exit window: a message box holding the label, title, choices.
/// </summary>
public static class PortalPopups
{
    public const string EnterYes = "EnterYes", EnterNo = "EnterNo", ExitYes = "ExitYes", ExitNo = "ExitNo";
    public const string WavesYes = "WavesYes", WavesNo = "WavesNo", WavesOk = "WavesOk";
    /// <summary>Above the HUD, so the question covers its buttons.</summary>
    public const int SortOrder = 30;

    const float OpenSeconds = 0.35f;
    static readonly Vector2 WindowSize = new(520, 300);
    static readonly Vector2 WindowAt = new(0, 20);
    static readonly Color Dim = HudArt.Ink.WithAlpha(0.55f);

    /// <summary>The entrance question, live in the scene and hidden.</summary>
    public static SceneObject Entry()
    {
        var (root, window) = Hidden("DungeonPopup", "THE DUNGEON", "Question", 20, EnterYes, EnterNo);
        // the game goes on: the arrows still walk (walking off says no), Enter or South says yes
        window.GetComponent<MenuFocus>()!.takesMovement = false;
        return root;
    }

    /// <summary>
    /// The waves portal's announcement, live in the scene and hidden: title, text, the way in (hidden while the
    /// waves are still to come) and a button that closes it.
    /// </summary>
    public static SceneObject Waves()
    {
        var (root, window) = Hidden("WavesPopup", "ENDLESS WAVES", "Text", 18, WavesYes, WavesNo);
        HudArt.CaptionButton(window, WavesOk, Ui.Bottom, new Vector2(0, 30), new Vector2(150, 56), "OK", HudArt.Gold, 30);
        return root;
    }

    /// <summary>A hidden window of title, text label and a Yes / No row, live in the scene.</summary>
    static (SceneObject root, SceneObject window) Hidden(string name, string title, string label, int fontSize, string yes, string no)
    {
        var root = Root(new SceneObject(name));
        var window = Window(root);
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -30), new Vector2(460, 40), title, 30, color: HudArt.Gold);
        HudArt.Caption(window, label, Ui.Top, new Vector2(0, -84), new Vector2(460, 110), "", fontSize);
        Choices(window, yes, no);
        root.SetActive(false);
        return (root, window);
    }

    /// <summary>The exit question as a template; each exit makes its own copy.</summary>
    public static SceneObject ExitTemplate()
    {
        var root = Root(SceneObject.CreateTemplate("ExitPopup"));
        var window = Window(root);
        var message = Ui.Rect(window, "Message", Ui.Top, new Vector2(0, -84), new Vector2(460, 110)).sceneObject;
        HudArt.Caption(message, "Text", Ui.Centre, Vector2.Zero, new Vector2(460, 110), "", 20);
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -30), new Vector2(460, 40), "THE PORTAL", 30, color: HudArt.Gold);
        Choices(window, ExitYes, ExitNo);
        return root;
    }

    /// <summary>Binds one of the popup's buttons to a handler, replacing what it did before.</summary>
    public static void Bind(SceneObject popup, string button, Action handler)
    {
        var b = popup?.FindChild(button)?.GetComponent<Button>();
        if (b == null)
        {
            Log.Line($"popup {popup?.name}: no button {button}");
            return;
        }
        b.RemoveAllListeners();
        b.AddListener(handler);
    }

    /// <summary>The popup asks: Yes on the left, No on the right.</summary>
    public static void Ask(SceneObject popup, string yes, string no) => Answers(popup, yes, no, true);

    /// <summary>The popup only tells: the Yes goes, the No becomes "Back" in the middle.</summary>
    public static void Tell(SceneObject popup, string yes, string no) => Answers(popup, yes, no, false);

    static void Answers(SceneObject popup, string yes, string no, bool asking)
    {
        popup?.FindChild(yes)?.SetActive(asking);
        var back = popup?.FindChild(no);
        if (back == null)
        {
            Log.Line($"popup {popup?.name}: no button {no}");
            return;
        }
        back.GetComponent<UiRect>()?.AnchorAt(asking ? Ui.Right : Ui.Centre);
        if (back.GetComponentInChildren<Label>() is { } label) label.text = asking ? "No" : "Back";
    }

    static SceneObject Root(SceneObject root)
    {
        root.AddComponent<UiRect>();
        root.AddComponent<Canvas>().sortOrder = SortOrder;
        // the shade catches taps, so nothing under the question can be pressed while it is open
        root.AddComponent<Image>().color = Dim;
        return root;
    }

    static SceneObject Window(SceneObject root)
    {
        var window = HudArt.Framed(root, "Window", Ui.Centre, WindowAt, WindowSize, "ui_panel", 8).sceneObject;
        // Yes and No answer the keys and the gamepad too
        window.AddComponent<MenuFocus>();
        var entry = window.AddComponent<AnimatedEntry>();
        entry.effectTime = OpenSeconds;
        entry.startScale = new Vector3(0.72f, 0.72f, 1f);
        entry.startPos = new Vector3(WindowAt.X, WindowAt.Y - 36, 0f);
        // a little past full size, then settling
        entry.scaleCurve = new AnimationCurve(true, new Keyframe(0f, 0f), new Keyframe(0.62f, 1.07f), new Keyframe(1f, 1f));
        entry.posCurve = new AnimationCurve(true, new Keyframe(0f, 0f), new Keyframe(0.55f, 0.92f), new Keyframe(1f, 1f));
        return window;
    }

    static void Choices(SceneObject window, string yes, string no)
    {
        var row = Ui.Rect(window, "Choices", Ui.Bottom, new Vector2(0, 30), new Vector2(340, 56)).sceneObject;
        Choice(row, yes, Ui.Left, "Yes", HudArt.Gold);
        Choice(row, no, Ui.Right, "No", HudArt.Cream);
    }

    static void Choice(SceneObject row, string name, Vector2 side, string caption, Color text) =>
        HudArt.CaptionButton(row, name, side, Vector2.Zero, new Vector2(150, 56), caption, text, 30);
}
