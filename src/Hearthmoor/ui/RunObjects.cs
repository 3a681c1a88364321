using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the objects the start menu makes for the whole run: the player with its HUD and the camera (only while
/// the run has none), the start menu and its panels, the save/load screen, the pause and death menus, and the
/// start-menu behaviour that ties them together. Each load of the start menu builds the menus again; those copies
/// remove themselves (their keepers find the first ones kept) and are given no player or HUD to touch.
/// </summary>
public static class RunObjects
{
    public const string EventSystemName = "EventSystem";

    /// <summary>The start-menu behaviour of this build (the kept one, or a copy on its way out).</summary>
    public static LoadStartSceneMenu Build(Vector3 playerAt, SceneObject audioManager, MusicRefs music)
    {
        using (Runtime.Current.DeferActivation())
        {
            var death = DeathMenuBuilder.Build(music);
            bool fresh = SceneObject.FindWithTag(PlayerFactory.Tag) == null;
            PlayerHud? hud = null;
            SceneObject? player = null;
            if (fresh)
            {
                hud = Hud.Build() with { DeathPanel = death.deathMenuUI };
                player = PlayerFactory.Create(playerAt, hud);
                // the bubble is drawn just in front of the player it wraps
                if (hud.ShieldObject is { } shield)
                {
                    shield.SetParent(player, false);
                    shield.transform.localPosition = new Vector3(0, -0.05f, 0);
                }
                CameraFactory.Create(player);
            }
            var (pause, saveFromPause) = PauseMenuBuilder.Build(music, hud?.Canvas?.GetComponent<InfoHealth>());
            var slots = SaveLoadScreenBuilder.Build(music);
            var title = TitleBuilder.Build();

            var events = new SceneObject(EventSystemName);
            var menu = events.AddComponent<LoadStartSceneMenu>();
            menu.MusicClip = music.menuClip;
            menu.DungeonClip = music.dungeonClip;
            menu.AudioManager = audioManager;
            menu.Player = player;
            menu.menuCanvas = title.menuCanvas;
            menu.startMenu = title.startMenu;
            menu.PlayOrLoadCanvas = title.playOrLoad;
            menu.pauseMenuUI = pause.pauseMenuUI;
            menu.NewGameCanvasText = title.intro;
            menu.PlayerCanvas = hud?.Canvas;
            menu.saveandloadcanvas = slots.screen;
            menu.saveslot1 = slots.saveJson.saveslot1?.sceneObject;
            menu.saveslot2 = slots.saveJson.saveslot2?.sceneObject;
            menu.saveslot3 = slots.saveJson.saveslot3?.sceneObject;
            menu.LoadButtonCanvas = title.Play("Load");
            menu.SaveButtonFromPause = saveFromPause;
            menu.ExitSaveMenu = slots.close;
            menu.Credits = title.credits;
            menu.GoCredits = title.Title("Credits");
            menu.BackFromCredits = title.backFromCredits;
            menu.SkillsMenu = title.skills;
            menu.NextToSkills = title.Title("SkillsInfo");
            menu.BackFromSKills = title.backFromSkills;
            menu.spell = hud?.SpellButton;
            menu.Specialatk = hud?.SpecialButton;
            if (hud?.EquipSlots is { Length: 5 } equip)
                (menu.slot1, menu.slot2, menu.slot3, menu.slot4, menu.slot5) =
                    (equip[0].sceneObject, equip[1].sceneObject, equip[2].sceneObject, equip[3].sceneObject, equip[4].sceneObject);
            // the scene's own buttons
            title.Title("Play").AddListener(menu.PlayOrLoadMenu);
            title.Title("Records").AddListener(RecordsPage.Open);
            title.Title("Settings").AddListener(SettingsPage.Open);
            title.Title("Quit").AddListener(menu.QuitGame);
            title.Play("NewGame").AddListener(menu.LoadStartScene);
            title.Play("Continue").AddListener(menu.LoadLastSave);
            title.Play("Back").AddListener(menu.LoadMenu);
            title.seed.begun = menu.SetNewGameCanvasInactive;

            var save = slots.saveJson;
            save.StartMenu = title.startMenu;
            save.spell = hud?.SpellButton;
            save.specialatk = hud?.SpecialButton;
            save.eventsystem = events;
            save.player = player;

            pause.StartMenu = title.startMenu;
            pause.lvlUpPop = hud?.LevelUpPopup;
            pause.InventoryPage = hud?.InventoryOpener;
            pause.CloseInventoryButton = hud?.InventoryClose;
            pause.pauseButton = hud?.PauseButton;

            death.StartMenu = title.startMenu;
            death.playerhealth = player?.GetComponent<PlayerHealthManager>();
            return menu;
        }
    }
}
