using Engine;

namespace Hearthmoor;

/// <summary>
/// Writes the player's progress on the HUD every frame: experience toward the next level, the level, and the
/// unspent stat points (health and mana are <see cref="InfoHealth"/>'s). It only reads.
/// </summary>
public sealed class HudReadout : Behaviour
{
    public PlayerHealthManager stats;
    public Label xpText, levelText, statPointsText;
    public Slider xpBar;

    /// <summary>The numbers on show, so the texts are only written again when one of them changes.</summary>
    [NonSerialized] (int xp, int xpLeft, int level, int points)? shown;

    protected override void Update()
    {
        if (!SceneRef.Alive(stats)) stats = SceneObject.FindFirstOfType<PlayerHealthManager>();
        if (stats == null) return;
        int xp = Prefs.GetInt(ProfileKeys.XP, 0);
        (int xp, int xpLeft, int level, int points) now = (xp, stats.xpLeft, stats.playerLvl, stats.statPoints);
        if (now != shown)
        {
            // written only when a number changes: formatting them every frame would make garbage every frame
            shown = now;
            Set(xpText, $"{NumberText.Whole(xp)} / {NumberText.Whole(now.xpLeft)}");
            Set(levelText, NumberText.Whole(now.level));
            Set(statPointsText, $"Stat points: {NumberText.Whole(now.points)}");
        }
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
