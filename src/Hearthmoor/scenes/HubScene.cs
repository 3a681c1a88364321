using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The hub, "HearthmoorLvl0": the town square with the merchant, the dungeon entrance and the practice yard.
/// The first load also makes the player, its HUD and the camera, which then live for the whole run; later loads
/// find the player already there, and the start point brings it back to where the road enters town.
/// </summary>
public static class HubScene
{
    public const string Name = "HearthmoorLvl0";

    /// <summary>Set by the start menu's play: the hub's first frame starts the player's regeneration.</summary>
    public static bool regenerateOnArrival { get => GameState.Current.regenerateOnArrival; set => GameState.Current.regenerateOnArrival = value; }
    public const string DungeonMusicName = "DungeonMusic";

    public static void Build()
    {
        var town = TownLayout.Load();
        TownBuilder.Build(town);
        HubFlow.Attach(SceneObject.Find("DungeonEntrance"));
        var start = TownBuilder.StartPoint(town);

        // brings a player that came along from another scene, and the camera, to the start
        new SceneObject("PlayerStartPoint").AddComponent<PlayerStartPoint>().transform.position = start;

        if (SceneObject.FindWithTag(PlayerFactory.Tag) == null)
        {
            var hud = Hud.Build();
            var player = PlayerFactory.Create(start, hud);
            // the bubble is drawn just in front of the player it wraps
            hud.ShieldObject.SetParent(player, false);
            hud.ShieldObject.transform.localPosition = new Vector3(0, -0.05f, 0);
            CameraFactory.Create(player);
        }
        new SceneObject("PlayStart").AddComponent<PlayStart>();
    }

    /// <summary>The start menu's play: off to the town, where the player's health and mana begin to regenerate.</summary>
    public static void Play()
    {
        regenerateOnArrival = true;
        RunRecords.Begin();
        // the in-game music takes over from the menu's, a little quieter
        var music = StartMenuMusic.AudioSrc;
        if (music != null)
        {
            music.Stop();
            music.clip = Resources.LoadAudio(DungeonMusicName);
            music.volume = 0.5f;
            music.Play();
        }
        Prefs.Save();
        Runtime.Current.scenes.Load(Name);
    }
}
