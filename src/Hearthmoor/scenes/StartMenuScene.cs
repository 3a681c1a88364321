using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The first scene: the town at dusk behind the game's title, the menu buttons, and the music player that serves
/// every later scene.
/// </summary>
public static class StartMenuScene
{
    public static readonly string[] MenuButtons = { "NewGame", "Continue", "Load", "Credits", "Quit" };
    static readonly string[] Captions = { "New Game", "Continue", "Load Game", "Credits", "Quit" };

    public static void Build()
    {
        MakeMusicPlayer();

        var canvas = Ui.Canvas("MenuCanvas");
        canvas.sceneObject.AddComponent<CanvasGroup>();
        // keys and the gamepad work the menu too, Play first
        canvas.sceneObject.AddComponent<MenuFocus>();
        var root = canvas.sceneObject;
        var backdrop = Ui.Panel(root, "Background", Ui.Centre, Vector2.Zero, Vector2.Zero, Color.White, Resources.LoadSprite("menu_background"));
        backdrop.uiRect.anchorMin = Vector2.Zero;
        backdrop.uiRect.anchorMax = Vector2.One;
        backdrop.raycastTarget = false;

        var banner = Ui.Panel(root, "TitleBanner", Ui.Top, new Vector2(0, -40), new Vector2(640, 160), Color.White, Resources.LoadSprite("title_banner"));
        banner.raycastTarget = false;
        var title = Ui.Text(banner.sceneObject, "Title", Ui.Centre, new Vector2(0, 6), new Vector2(600, 90), HearthmoorGame.Title.ToUpperInvariant(), 64);
        title.color = new Color(255, 232, 168);
        title.shadow = true;
        var subtitle = Ui.Text(root, "Subtitle", Ui.Top, new Vector2(0, -206), new Vector2(600, 30), "a dungeon beneath the moor", 22);
        subtitle.color = new Color(232, 220, 200);

        var menu = Ui.Panel(root, "StartMenu", Ui.Centre, new Vector2(0, -90), new Vector2(340, 386), Color.White, Resources.LoadSprite("ui_panel"));
        menu.border = new Vector4(8);
        menu.borderScale = 3;
        // straight into the town, until new game and continue lead there; first, so the focus starts on it
        MenuButton(menu.sceneObject, "Play", Ui.Top, new Vector2(0, -34), "Play").AddListener(HubScene.Play);
        for (int i = 0; i < MenuButtons.Length; i++)
            MenuButton(menu.sceneObject, MenuButtons[i], Ui.Top, new Vector2(0, -90 - i * 56), Captions[i]);
        SceneObject.Find("Quit").GetComponent<Button>().AddListener(Application.Quit);

        var footer = Ui.Text(root, "Version", Ui.BottomRight, new Vector2(-12, 10), new Vector2(300, 24), "arrows move · Space strikes · A shoots", 16, HorizontalAlign.Right);
        footer.color = new Color(200, 190, 176);
    }

    /// <summary>A wooden menu button with a cream caption.</summary>
    static Button MenuButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, string caption)
    {
        var button = Ui.Button(parent, name, anchor, position, new Vector2(260, 46), caption,
                               sprite: Resources.LoadSprite("ui_button"), color: Color.White);
        var face = button.GetComponent<Image>();
        face.border = new Vector4(4);
        face.borderScale = 3;
        button.GetComponentInChildren<Label>().color = new Color(255, 244, 220);
        return button;
    }

    static void MakeMusicPlayer()
    {
        var audio = new SceneObject("AudioManager");
        var source = audio.AddComponent<AudioSource>();
        source.loop = true;
        source.volume = 0.6f;
        var music = audio.AddComponent<StartMenuMusic>();
        music.MusicClip = Resources.LoadAudio("MenuMusic");
        music.MusicSource = source;
    }
}
