using Engine;

namespace Hearthmoor;

/// <summary>
/// Writes the player's numbers on the HUD every frame: health and mana over their bars, experience toward the
/// next level, the level, and the unspent stat points with the stat panel's hint. It only reads: the stats behaviour owns the bars' values.
/// </summary>
public sealed class HudReadout : Behaviour
{
    public PlayerHealthManager stats;
    public Label healthText, manaText, xpText, levelText, statPointsText, statHintText;
    public Slider xpBar;

    /// <summary>The numbers on show, so the texts are only written again when one of them changes.</summary>
    [NonSerialized] (int health, int maxHealth, int mana, int maxMana, int xp, int xpLeft, int level, int points)? shown;

    protected override void Update()
    {
        if (!SceneRef.Alive(stats)) stats = SceneObject.FindFirstOfType<PlayerHealthManager>();
        if (stats == null) return;
        int xp = Prefs.GetInt(ProfileKeys.XP, 0);
        var now = ((int)MathF.Round(stats.playerCurrentHealth), PlayerHealthManager.playerMaxHealth,
                   (int)MathF.Round(stats.playerCurrentStamina), PlayerHealthManager.playerMaxStamina, xp, stats.xpLeft,
                   stats.playerLvl, stats.statPoints);
        if (now != shown)
        {
            // written only when a number changes: formatting them every frame would make garbage every frame
            shown = now;
            Set(healthText, $"{NumberText.Whole(now.Item1)} / {NumberText.Whole(now.Item2)}");
            Set(manaText, $"{NumberText.Whole(now.Item3)} / {NumberText.Whole(now.Item4)}");
            Set(xpText, $"{NumberText.Whole(xp)} / {NumberText.Whole(now.Item6)}");
            Set(levelText, NumberText.Whole(now.Item7));
            Set(statPointsText, $"Stat points: {NumberText.Whole(now.Item8)}");
            Set(statHintText, StatHint(now.Item8));
        }
        if (xpBar != null)
        {
            xpBar.maxValue = stats.xpLeft;
            xpBar.value = xp;
        }
    }

    /// <summary>What the stat panel's foot line tells the player to do with the points there are.</summary>
    public static string StatHint(int points) => points switch
    {
        <= 0 => "Level up to earn points  -  C closes",
        1 => "1 point to spend  -  C closes",
        _ => $"{NumberText.Whole(points)} points to spend  -  C closes",
    };

    static void Set(Label label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
