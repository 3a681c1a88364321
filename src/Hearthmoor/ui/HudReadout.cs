using Engine;

namespace Hearthmoor;

/// <summary>
/// Writes the player's progress on the HUD every frame: experience toward the next level, the level, and the
/// unspent stat points with the stat panel's hint (health and mana are <see cref="InfoHealth"/>'s). It only reads.
/// </summary>
public sealed class HudReadout : Behaviour
{
    public PlayerHealthManager? stats;
    public Label? xpText, levelText, statPointsText, statHintText;
    public Slider? xpBar;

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
            Set(statHintText, StatHint(now.points));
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

    static void Set(Label? label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
