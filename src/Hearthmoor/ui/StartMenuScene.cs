/*
 * Build makes the music object first, then a single canvas holding the backdrop, title banner,
 * subtitle, button panel, a separate Play button and a footer. The menu buttons come from two
 * parallel arrays: the object name and the caption at the same index. The names matter beyond
 * display, because Quit is looked up by its name to get its handler. Play takes HubScene.Play as
 * its handler when it is made.
 */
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
    /// <summary>
    /// Paired by index with MenuButtons: index 2 gives the object "Load" the caption "Load Game". A
    /// new button needs an entry at the same place in both, since a shorter caption array would
    /// throw in the loop.
    /// </summary>
    static readonly string[] Captions = { "New Game", "Continue", "Load Game", "Credits", "Quit" };

    public static void Build()
    {
        MakeMusicPlayer();

        var canvas = Ui.Canvas("MenuCanvas");
        canvas.sceneObject.AddComponent<CanvasGroup>();
        var root = canvas.sceneObject;
        var backdrop = Ui.Panel(root, "Background", Ui.Centre, Vector2.Zero, Vector2.Zero, Color.White, Resources.LoadSprite("menu_background"));
        // The backdrop is made with zero size, so its extent comes from these anchors, set to
        // opposite corners of the canvas.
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

        var menu = Ui.Panel(root, "StartMenu", Ui.Centre, new Vector2(0, -90), new Vector2(340, 330), Color.White, Resources.LoadSprite("ui_panel"));
        menu.border = new Vector4(8);
        menu.borderScale = 3;
        for (int i = 0; i < MenuButtons.Length; i++)
        {
            // Rows step by 56 with buttons 46 high, leaving gaps of 10; the five offsets run from
            // -34 to -258 in a panel 330 high.
            var button = Ui.Button(menu.sceneObject, MenuButtons[i], Ui.Top, new Vector2(0, -34 - i * 56), new Vector2(260, 46),
                                   Captions[i], sprite: Resources.LoadSprite("ui_button"), color: Color.White);
            var image = button.GetComponent<Image>();
            image.border = new Vector4(4);
            image.borderScale = 3;
            button.GetComponentInChildren<Label>().color = new Color(255, 244, 220);
        }
        // Must follow the loop that makes the button, and relies on the name "Quit" staying in
        // MenuButtons.
        SceneObject.Find("Quit").GetComponent<Button>().AddListener(Application.Quit);

        // straight into the town, until new game and continue lead there
        var play = Ui.Button(root, "Play", Ui.Bottom, new Vector2(0, 40), new Vector2(260, 46), "Play", HubScene.Play,
                             Resources.LoadSprite("ui_button"), Color.White);
        var face = play.GetComponent<Image>();
        face.border = new Vector4(4);
        face.borderScale = 3;
        play.GetComponentInChildren<Label>().color = new Color(255, 244, 220);

        var footer = Ui.Text(root, "Version", Ui.BottomRight, new Vector2(-12, 10), new Vector2(300, 24), "arrows move · Space strikes · A shoots", 16, HorizontalAlign.Right);
        footer.color = new Color(200, 190, 176);
    }

    static void MakeMusicPlayer()
    {
        var audio = new SceneObject("AudioManager");
        var source = audio.AddComponent<AudioSource>();
        source.loop = true;
        source.volume = 0.6f;
        var music = audio.AddComponent<StartMenuMusic>();
        music.MusicClip = Resources.LoadAudio("MenuMusic");
        // The looping source is handed to StartMenuMusic with its clip; nothing in this method
        // starts playback.
        music.MusicSource = source;
    }
}
