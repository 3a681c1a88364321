/*
 * Copies the player's stats into public fields each frame, then hands every label its number, or
 * pair of numbers, through Show. Show compares them with what that label last received and calls
 * the formatter only on a difference, so steady stats cost comparisons rather than new strings.
 * Block and armor come from the profile, while regeneration goes straight from the stats behaviour
 * to its labels without a field. Start hands the instance to PersistentSingleton, so the player
 * reference is checked again each frame instead of being fixed once.
 */
using System.Globalization;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The player's numbers in words: health and mana over their bars, and the hero sheet of the pause menu (level,
/// kills, damage, the maxima, stat points, crits, keys, and the totals the equipment gives). It reads the player's
/// stats behaviour every frame; a text is made again only when its number changed.
/// </summary>
public class InfoHealth : Behaviour
{
    public PlayerHealthManager? playerHealth;
    public Label? leftText, staminatext, healthstats, lvlTextStats, totalEnemies, playerDamagetext, statPointstext,
        Staminatext, critchancetext, critfactortext, keysText, dmginv, hpinv, manainv, CCinv, CFinv, blockinv,
        armorinv, hpregeninv, manaregeninv;
    public float TheHp, TheMaxHp, stamina, MaxStamina;
    public int thelvl, totalenemiesKilled, playerdmg, statPoints;
    public float critchance, critfactor;
    public int keys;

    public static bool controllerExists => PersistentSingleton.Exists<InfoHealth>();

    /// <summary>
    /// The pair last written to each label. The label is the key, so give each label one Show call
    /// per frame: two calls with different numbers would rewrite it every frame.
    /// </summary>
    [NonSerialized] readonly Dictionary<Label, (float, float)> shown = new();

    protected override void Start() => PersistentSingleton.Keep(this);

    protected override void Update()
    {
        if (!SceneRef.Alive(playerHealth)) playerHealth = SceneObject.FindFirstOfType<PlayerHealthManager>();
        var p = playerHealth;
        // With no player found, the fields and labels keep their last values until a later frame
        // finds one.
        if (p == null) return;
        stamina = p.playerCurrentStamina;
        MaxStamina = PlayerHealthManager.playerMaxStamina;
        statPoints = p.statPoints;
        playerdmg = p.PlayerDamage;
        totalenemiesKilled = p.totalenemiesKilled;
        TheHp = p.playerCurrentHealth;
        TheMaxHp = PlayerHealthManager.playerMaxHealth;
        thelvl = p.playerLvl;
        critfactor = p.critFactor;
        critchance = p.critChance;
        keys = p.keys;

        Show(leftText, TheHp, TheMaxHp, static (a, b) => $"{NumberText.Rounded(a)} / {NumberText.Real(b)}");
        Show(staminatext, stamina, MaxStamina, static (a, b) => $"{NumberText.Rounded(a)} / {NumberText.Real(b)}");
        Show(healthstats, TheMaxHp, 0, static (a, _) => NumberText.Real(a));
        Show(lvlTextStats, thelvl, 0, Plain);
        Show(totalEnemies, totalenemiesKilled, 0, Plain);
        Show(playerDamagetext, playerdmg, 0, Plain);
        Show(statPointstext, statPoints, 0, Plain);
        Show(Staminatext, MaxStamina, 0, static (a, _) => NumberText.Real(a));
        Show(critchancetext, critchance, 0, static (a, _) => TwoDecimals(a));
        Show(critfactortext, critfactor, 0, static (a, _) => TwoDecimals(a));
        Show(keysText, keys, 0, Plain);
        Show(dmginv, playerdmg, 0, static (a, _) => "DMG : " + Plain(a, 0));
        Show(hpinv, TheMaxHp, 0, static (a, _) => "HP : " + NumberText.Real(a));
        Show(manainv, MaxStamina, 0, static (a, _) => "MANA : " + NumberText.Real(a));
        Show(CCinv, critchance, 0, static (a, _) => "CRIT. CHANCE : " + TwoDecimals(a) + " %");
        Show(CFinv, critfactor, 0, static (a, _) => "CRIT. MULTIPLIER :  X" + TwoDecimals(a));
        Show(blockinv, Prefs.GetInt(ProfileKeys.PlayerBlock), 0, static (a, _) => "BLOCK : " + Plain(a, 0) + " %");
        Show(armorinv, Prefs.GetInt(ProfileKeys.PlayerArmor), 0, static (a, _) => "ARMOR : " + Plain(a, 0) + " %");
        Show(hpregeninv, p.hpregen, 0, static (a, _) => "HP REGEN : " + TwoDecimals(a) + " / sec");
        Show(manaregeninv, p.manaregen, 0, static (a, _) => "MANA REGEN : " + TwoDecimals(a) + " / sec");
    }

    /// <summary>
    /// Whole numbers arrive as floats, which hold integers exactly up to 16,777,216, so within that
    /// range the cast back loses nothing.
    /// </summary>
    static string Plain(float a, float _) => NumberText.Whole((int)a);

    // a stat taken back to nothing is -0, which reads as 0.00
    static string TwoDecimals(float a) => (a == 0 ? 0f : a).ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The text must depend on a and b alone, since a change in anything else would not trigger a
    /// rewrite. Labels with one number pass 0 as b.
    /// </summary>
    void Show(Label? label, float a, float b, Func<float, float, string> format)
    {
        if (label == null) return;
        // Health going from 80 of 100 to 79 of 100 differs in the first item and is rewritten; the
        // next frame at 79 returns here. Equals also treats NaN as equal to itself, which == would
        // not.
        if (shown.TryGetValue(label, out var last) && last.Item1.Equals(a) && last.Item2.Equals(b)) return;
        shown[label] = (a, b);
        label.text = format(a, b);
    }
}
