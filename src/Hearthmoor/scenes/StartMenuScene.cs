using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The first scene: the town at dusk behind the game's title and its menu. It makes what the whole run keeps: the
/// music player, the scene-state store, the player with its HUD and camera, and every menu.
/// </summary>
public static class StartMenuScene
{
    public const string Name = LoadStartSceneMenu.SceneName;
    public const string BackdropName = "MenuBackdrop";
    /// <summary>Over the HUD, under the menus: in the start menu the game's screen is the picture.</summary>
    const int BackdropOrder = 40;

    public static void Build()
    {
        var backdrop = Ui.Canvas(BackdropName, BackdropOrder).sceneObject;
        var picture = Ui.Panel(backdrop, "Background", Ui.Centre, Vector2.Zero, Vector2.Zero, Color.White, Resources.LoadSprite("menu_background"));
        var rect = picture.uiRect!; // a panel is made with its rect
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        BuildRunObjects();
    }

    /// <summary>The music player, the scene-state store and the run's objects; the start-menu behaviour of this build.</summary>
    public static LoadStartSceneMenu BuildRunObjects()
    {
        var audio = new SceneObject("AudioManager");
        var source = audio.AddComponent<AudioSource>();
        source.loop = true;
        source.volume = 0.6f;
        var music = audio.AddComponent<StartMenuMusic>();
        // the game registers its music, made in code, as it starts
        var menuClip = Resources.LoadAudio("MenuMusic")!;
        music.MusicClip = menuClip;
        music.MusicSource = source;
        var store = new SceneObject("GlobalControl");
        store.AddComponent<GlobalControl>();
        // the item file's reader and writer goes with the store it stands beside
        store.AddComponent<ItemSaveLoad>();
        var tunes = new MusicRefs(source, menuClip, Resources.LoadAudio(HubScene.DungeonMusicName)!);
        return RunObjects.Build(Vector3.Zero, audio, tunes);
    }
}
