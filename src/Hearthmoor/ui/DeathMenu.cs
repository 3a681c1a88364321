using Engine;

namespace Hearthmoor;

/// <summary>
/// The death menu. Its flag says the player has no health left; the menu shows while it is set and offers the way
/// back to the town at full health, or to the start menu. While it shows, the player's regeneration rests, so a
/// fallen hero does not heal behind the menu and walk on; back in the town it runs again.
/// </summary>
public class DeathMenu : Behaviour
{
    public static bool PlayerIsDead { get => GameState.Current.PlayerIsDead; set => GameState.Current.PlayerIsDead = value; }

    public SceneObject? deathMenuUI;
    public PlayerHealthManager? playerhealth;
    public AudioClip? MusicClip;
    public AudioSource? MusicSource;
    public SceneObject? StartMenu;

    protected override void Update()
    {
        if (!PlayerIsDead) return;
        if (deathMenuUI != null && !deathMenuUI.ActiveSelf)
        {
            BringDeathMenu();
            Stats()?.StopRegeneration();
        }
    }

    public void BringDeathMenu() => deathMenuUI?.SetActive(true);

    /// <summary>Back to the town with full health.</summary>
    public void RemoveDeathMenu()
    {
        // back in the town a new run begins
        RunRecords.Begin();
        Revive();
        Stats()?.StartRegeneration();
        Runtime.Current.scenes.Load(HubScene.Name);
    }

    /// <summary>Back to the start menu with full health.</summary>
    public void BackToMainMenu()
    {
        Revive();
        MusicChange.Play(MusicSource, MusicClip, 1f);
        StartMenu?.SetActive(true);
        SceneObject.FindFirstOfType<LoadStartSceneMenu>()?.ShowTitle();
        Time.timeScale = 1f;
        Runtime.Current.scenes.Load(LoadStartSceneMenu.SceneName);
    }

    void Revive()
    {
        int max = Prefs.GetInt(ProfileKeys.playerMaxHealth, 0);
        var stats = Stats();
        if (stats != null) stats.playerCurrentHealth = max;
        Prefs.SetFloat(ProfileKeys.playerCurrentHealth, max);
        PlayerIsDead = false;
        deathMenuUI?.SetActive(false);
    }

    PlayerHealthManager? Stats()
    {
        if (!SceneRef.Alive(playerhealth)) playerhealth = SceneObject.FindFirstOfType<PlayerHealthManager>();
        return playerhealth;
    }
}
