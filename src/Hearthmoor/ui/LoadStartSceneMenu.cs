using Engine;

namespace Hearthmoor;

/// <summary>
/// The start menu's behaviour, kept for the whole run: new game, continue, the save/load screen (from the start
/// menu without its save buttons, from the pause menu with them), credits and skills panels, the introduction of a
/// new game, back to the start menu, and quit. It also holds the HUD's spell and special buttons, which a new
/// game, continue and a slot load bind again.
/// </summary>
public class LoadStartSceneMenu : Behaviour
{
    public const string SceneName = "StartMenu";

    /// <summary>The start menu is the scene on show: the hero and the HUD wait behind the title.</summary>
    public static bool OnStartMenu => Runtime.Current.scenes.ActiveScene.name == SceneName;

    /// <summary>The in-game music plays a little quieter than the menu's.</summary>
    public const float DungeonVolume = 0.5f;

    public AudioClip? MusicClip, DungeonClip;
    public SceneObject? AudioManager;
    public AudioSource? MusicSource;
    public SceneObject? Player;
    public SceneObject? menuCanvas, startMenu, PlayOrLoadCanvas, pauseMenuUI, NewGameCanvasText, PlayerCanvas;
    public SceneObject? saveandloadcanvas, saveslot1, saveslot2, saveslot3;
    public Button? LoadButtonCanvas, SaveButtonFromPause, ExitSaveMenu;
    public SceneObject? Credits, SkillsMenu;
    public Button? GoCredits, BackFromCredits, NextToSkills, BackFromSKills;
    public Button? spell, Specialatk;
    public SceneObject? slot1, slot2, slot3, slot4, slot5;
    public SceneObject? slot1child, slot2child, slot3child, slot4child, slot5child;
    public float currenthealth, currentmana;
    public TestAnimated? testanimated;

    public static bool EventUnique => PersistentSingleton.Exists<LoadStartSceneMenu>();

    protected override void Awake()
    {
        testanimated = Player?.GetComponent<TestAnimated>();
        MusicSource = AudioManager?.GetComponent<AudioSource>();
        if (MusicSource != null) MusicSource.clip = MusicClip;
        Application.quitOnBackKey = true;
        LoadButtonCanvas?.AddListener(SetLoadCanvasactiveWithoutSaveOptions);
        SaveButtonFromPause?.AddListener(SetLoadCanvasactive);
        ExitSaveMenu?.AddListener(SetLoadCanvasInactive);
        GoCredits?.AddListener(GoToCredits);
        BackFromCredits?.AddListener(GoBackFromCredits);
        NextToSkills?.AddListener(SetSkillsMenuActive);
        BackFromSKills?.AddListener(SetSkillsMenuInactive);
        PersistentSingleton.Keep(this);
    }

    protected override void Update()
    {
        // the player may be one that came from an earlier scene
        if (!SceneRef.Alive(Player)) Player = SceneObject.Find(PlayerFactory.Name);
        testanimated = Player?.GetComponent<TestAnimated>();
    }

    PlayerHealthManager? Stats => SceneRef.Alive(Player) ? Player.GetComponent<PlayerHealthManager>() : null;

    // ---- the save/load screen and the panels ----

    public void SetLoadCanvasactive() => ShowSaveAndLoad(true);

    public void SetLoadCanvasactiveWithoutSaveOptions() => ShowSaveAndLoad(false);

    void ShowSaveAndLoad(bool withSaving)
    {
        saveandloadcanvas?.SetActive(true);
        saveslot1?.SetActive(withSaving);
        saveslot2?.SetActive(withSaving);
        saveslot3?.SetActive(withSaving);
    }

    public void SetLoadCanvasInactive() => saveandloadcanvas?.SetActive(false);

    public void setLoadandSaveInactive()
    {
        saveandloadcanvas?.SetActive(false);
        startMenu?.SetActive(true);
    }

    public void SetSkillsMenuActive() => SkillsMenu?.SetActive(true);
    public void SetSkillsMenuInactive() => SkillsMenu?.SetActive(false);
    public void GoToCredits() => Credits?.SetActive(true);
    public void GoBackFromCredits() => Credits?.SetActive(false);

    public void SetNewGameCanvasInactive()
    {
        NewGameCanvasText?.SetActive(false);
        PlayerCanvas?.SetActive(true);
    }

    /// <summary>Play: the title fades out of the way and the choice of new game, continue or load comes up.</summary>
    public void PlayOrLoadMenu()
    {
        SetMenuCanvas(0f);
        PauseMenu.GameIsPaused = false;
        pauseMenuUI?.SetActive(false);
        PlayOrLoadCanvas?.SetActive(true);
    }

    void SetMenuCanvas(float alpha)
    {
        var group = menuCanvas?.GetComponent<CanvasGroup>();
        if (group == null) return;
        group.alpha = alpha;
        group.interactable = alpha > 0f;
        group.blocksRaycasts = alpha > 0f;
    }

    // ---- new game, continue, back, quit ----

    /// <summary>A new game: the starting profile, the default spell and special, and the introduction.</summary>
    public void LoadStartScene()
    {
        RunRecords.Begin();
        Runtime.Current.scenes.Load(HubScene.Name);
        var stats = Stats;
        stats?.StopRegeneration();
        Prefs.DeleteAll();
        SkillsUnlockable.ArrowSkilllevel1 = SkillsUnlockable.ArrowSkilllevel2 = SkillsUnlockable.ArrowSkilllevel3 = false;
        SkillsUnlockable.BombSkilllevel1 = SkillsUnlockable.BombSkilllevel2 = SkillsUnlockable.BombSkilllevel3 = false;
        TestAnimated.specialButtonIsFlail = false;
        TestAnimated.spellButtonIsShield = false;
        TestAnimated.spellButtonIsMagnet = false;
        TestAnimated.spellButtonIsTurret = false;
        TestAnimated.specialButtonIsHook = false;

        Prefs.SetFloat(ProfileKeys.CritChance, 5f);
        Prefs.SetFloat(ProfileKeys.CritFactor, 2f);
        Prefs.SetInt(ProfileKeys.PlayerDamage, 50);
        Prefs.SetInt(ProfileKeys.playerMaxHealth, 500);
        currenthealth = 500;
        Prefs.SetFloat(ProfileKeys.playerCurrentHealth, 500f);
        if (stats != null) stats.playerCurrentHealth = 500;
        Prefs.SetInt(ProfileKeys.playerMaxStamina, 50);
        currentmana = 50;
        if (stats != null) stats.playerCurrentStamina = 50;

        var mover = Player?.GetComponent<PlayerMoveController>();
        if (mover != null) mover.shieldprop = mover.armorprop = mover.helmprop = mover.bootsprop = mover.itemprop = null;
        slot1child = TakeEquipped(slot1);
        slot2child = TakeEquipped(slot2);
        slot3child = TakeEquipped(slot3);
        slot4child = TakeEquipped(slot4);
        slot5child = TakeEquipped(slot5);

        Prefs.SetFloat(ProfileKeys.PlayerHpregen, 0f);
        Prefs.SetFloat(ProfileKeys.PlayerManaregen, 0f);
        for (int s = 1; s <= 5; s++) Prefs.SetInt(ProfileKeys.Slot("Saved", s), 0);
        Prefs.SetInt(ProfileKeys.PlayerBlock, 0);
        Prefs.SetInt(ProfileKeys.PlayerArmor, 0);
        Prefs.Save();

        SpellButtons.BindDefaults(spell, Specialatk, testanimated);
        stats?.StartRegeneration();
        MusicChange.Restart(MusicSource, DungeonClip, DungeonVolume);

        NewGameCanvasText?.SetActive(true);
        PlayerCanvas?.SetActive(false);
        menuCanvas?.SetActive(false);
        PauseMenu.GameIsPaused = false;
        pauseMenuUI?.SetActive(false);
        startMenu?.SetActive(false);
        // the choice that led here would stay over the town
        PlayOrLoadCanvas?.SetActive(false);
    }

    /// <summary>The holder's equipped item, destroyed; the holder is left as it was when it holds none.</summary>
    static SceneObject? TakeEquipped(SceneObject? holder)
    {
        if (holder == null || holder.Children.Count == 0) return null;
        var child = holder.Children[0];
        Destroy(child);
        return child;
    }

    /// <summary>Continue: the live profile as it stands, in the town.</summary>
    public void LoadLastSave()
    {
        RunRecords.Begin();
        SpellButtons.BindDefaults(spell, Specialatk, testanimated);
        MusicChange.Restart(MusicSource, DungeonClip, DungeonVolume);
        Runtime.Current.scenes.Load(HubScene.Name);
        GlobalControl.IsSceneBeingLoaded = true;
        Player?.GetComponent<Animator>()?.SetBool("Dead", false);
        // after a restart nothing else would start the regeneration of the hero continued
        Stats?.StartRegeneration();
        menuCanvas?.SetActive(false);
        pauseMenuUI?.SetActive(false);
        startMenu?.SetActive(false);
        PauseMenu.GameIsPaused = false;
        PlayOrLoadCanvas?.SetActive(false);
    }

    /// <summary>Back to the start menu, with its music.</summary>
    public void LoadMenu()
    {
        Runtime.Current.scenes.Load(SceneName);
        MusicChange.Play(MusicSource, MusicClip);
        startMenu?.SetActive(true);
        ShowTitle();
    }

    /// <summary>The title screen in front again: a game begun hid its canvas, play faded it out.</summary>
    public void ShowTitle()
    {
        menuCanvas?.SetActive(true);
        PlayOrLoadCanvas?.SetActive(false);
        SetMenuCanvas(1f);
    }

    /// <summary>Ends the game; the profile is written first so nothing of the session is lost.</summary>
    public void QuitGame() => Application.Quit();
}
