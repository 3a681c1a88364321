using Engine;

namespace Hearthmoor;

/// <summary>
/// Writes the player's numbers on the HUD every frame: health and mana over their bars, experience toward the
/// next level, the level, and the unspent stat points. It only reads: the stats behaviour owns the bars' values.
/// </summary>
public sealed class HudReadout : Behaviour
{
    public PlayerHealthManager stats;
    public Label healthText, manaText, xpText, levelText, statPointsText;
    public Slider xpBar;

    protected override void Update()
    {
        if (!SceneRef.Alive(stats)) stats = SceneObject.FindFirstOfType<PlayerHealthManager>();
        if (stats == null) return;
        int xp = Prefs.GetInt(ProfileKeys.XP, 0);
        Set(healthText, $"{NumberText.Rounded(stats.playerCurrentHealth)} / {NumberText.Whole(PlayerHealthManager.playerMaxHealth)}");
        Set(manaText, $"{NumberText.Rounded(stats.playerCurrentStamina)} / {NumberText.Whole(PlayerHealthManager.playerMaxStamina)}");
        Set(xpText, $"{NumberText.Whole(xp)} / {NumberText.Whole(stats.xpLeft)}");
        Set(levelText, NumberText.Whole(stats.playerLvl));
        Set(statPointsText, $"Stat points: {NumberText.Whole(stats.statPoints)}");
        if (xpBar != null)
        {
            xpBar.maxValue = stats.xpLeft;
            xpBar.value = xp;
        }
    }

    static void Set(Label label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
