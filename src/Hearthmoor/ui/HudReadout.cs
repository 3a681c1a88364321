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

    /// <summary>The numbers on show, so the texts are only written again when one of them changes.</summary>
    [NonSerialized] (int health, int maxHealth, int mana, int maxMana, int xp, int xpLeft, int level, int points)? shown;

    protected override void Update()
    {
        if (!SceneRef.Alive(stats)) stats = SceneObject.FindFirstOfType<PlayerHealthManager>();
        if (stats == null) return;
        int xp = Prefs.GetInt(ProfileKeys.XP, 0);
        var now = (Whole(stats.playerCurrentHealth), PlayerHealthManager.playerMaxHealth, Whole(stats.playerCurrentStamina),
                   PlayerHealthManager.playerMaxStamina, xp, stats.xpLeft, stats.playerLvl, stats.statPoints);
        if (now != shown)
        {
            shown = now;
            Set(healthText, $"{Plain(now.Item1)} / {Plain(now.Item2)}");
            Set(manaText, $"{Plain(now.Item3)} / {Plain(now.Item4)}");
            Set(xpText, $"{Plain(xp)} / {Plain(now.Item6)}");
            Set(levelText, Plain(now.Item7));
            Set(statPointsText, $"Stat points: {Plain(now.Item8)}");
        }
        if (xpBar != null)
        {
            xpBar.maxValue = stats.xpLeft;
            xpBar.value = xp;
        }
    }

    static int Whole(float v) => (int)MathF.Round(v);

    static string Plain(int v) => v.ToString(CultureInfo.InvariantCulture);

    static void Set(Label label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
