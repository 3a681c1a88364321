using Engine;

namespace Hearthmoor;

/// <summary>
/// The pause menu: it stops game time and offers the skill book, the inventory page, the save/load screen and
/// the way back to the start menu. Its flag says the game is held by the menu. The HUD's pause button (Escape,
/// gamepad Start) toggles it; the five page buttons are bound on its first press.
/// </summary>
public class PauseMenu : Behaviour
{
    public static bool GameIsPaused { get => GameState.Current.GameIsPaused; set => GameState.Current.GameIsPaused = value; }

    public SceneObject? pauseMenuUI;
    public AudioClip? MusicClip;
    public AudioSource? MusicSource;
    public SceneObject? StartMenu, shopCanvas, lvlUpPop;
    public SceneObject? skillspage1, skillspage2;
    /// <summary>The inventory page's opener on the HUD.</summary>
    public HudPage? InventoryPage;
    public Button? InventoryButton, CloseInventoryButton, MainSkillsButton, nexttoskill2, backtoskills1;
    /// <summary>The HUD's pause button.</summary>
    public Button? pauseButton;

    [NonSerialized] bool pageButtonsWired;

    protected override void Start()
    {
        if (MusicSource != null) MusicSource.clip = MusicClip;
        // only the menu kept for the run gets here: a copy's keeper removes it first
        pauseButton?.AddListener(PauseButtonPressed);
    }

    public void PauseButtonPressed()
    {
        if (!pageButtonsWired)
        {
            pageButtonsWired = true;
            backtoskills1?.AddListener(GoToSKills1);
            nexttoskill2?.AddListener(GoToSKills2);
            MainSkillsButton?.AddListener(GoToSKills1);
            InventoryButton?.AddListener(OpenInventory);
            CloseInventoryButton?.AddListener(CloseInventory);
        }
        if (GameIsPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        // the start menu is a screen of its own; there is no game to hold
        if (LoadStartSceneMenu.OnStartMenu) return;
        pauseMenuUI?.SetActive(true);
        // the merchant's dialog belongs to the town it stands in
        if (!SceneRef.Alive(shopCanvas)) shopCanvas = SceneObject.Find(PotionShopBuilder.DialogName);
        shopCanvas?.SetActive(false);
        lvlUpPop?.SetActive(false);
        Time.timeScale = 0f;
        GameIsPaused = true;
    }

    public void Resume()
    {
        pauseMenuUI?.SetActive(false);
        CloseSkills();
        Time.timeScale = 1f;
        GameIsPaused = false;
    }

    public void GoToSKills1()
    {
        skillspage2?.SetActive(false);
        skillspage1?.SetActive(true);
    }

    public void GoToSKills2()
    {
        skillspage1?.SetActive(false);
        skillspage2?.SetActive(true);
    }

    /// <summary>Closes the skill book at whichever page it is open.</summary>
    public void CloseSkills()
    {
        skillspage1?.SetActive(false);
        skillspage2?.SetActive(false);
    }

    public void OpenInventory() => InventoryPage?.Open();
    public void CloseInventory() => InventoryPage?.Close();

    /// <summary>Back to the start menu; the start menu's own operations clear the pause flag.</summary>
    public void LoadMenu()
    {
        MusicChange.Play(MusicSource, MusicClip, 1f);
        pauseMenuUI?.SetActive(false);
        StartMenu?.SetActive(true);
        SceneObject.FindFirstOfType<LoadStartSceneMenu>()?.ShowTitle();
        Time.timeScale = 1f;
        Log.Line("Loading menu...");
        Runtime.Current.scenes.Load(LoadStartSceneMenu.SceneName);
    }
}
