using System.Globalization;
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
        Set(healthText, $"{Whole(stats.playerCurrentHealth)} / {Plain(PlayerHealthManager.playerMaxHealth)}");
        Set(manaText, $"{Whole(stats.playerCurrentStamina)} / {Plain(PlayerHealthManager.playerMaxStamina)}");
        Set(xpText, $"{Plain(xp)} / {Plain(stats.xpLeft)}");
        Set(levelText, Plain(stats.playerLvl));
        Set(statPointsText, $"Stat points: {Plain(stats.statPoints)}");
        if (xpBar != null)
        {
            xpBar.maxValue = stats.xpLeft;
            xpBar.value = xp;
        }
    }

    static string Whole(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    static string Plain(int v) => v.ToString(CultureInfo.InvariantCulture);

    static void Set(Label label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
