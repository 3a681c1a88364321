/*
 * Lists the skills in one fixed table, pairing each key with its shop text, price and on/off flag.
 * The flags are static members of SkillsUnlockable, reached by bare name through the static using;
 * a row holds only a getter and a setter for its flag, so the table itself keeps no unlock state.
 * IndexOf turns a key into a position in All, which is built once when the class is initialised.
 */
using static Hearthmoor.SkillsUnlockable;

namespace Hearthmoor;

/// <summary>The eighteen skills, line by line (sword, arrow, shield, turret, bomb, flail), levels 1 to 3 in each.</summary>
public static class SkillTable
{
    /// <summary>
    /// Shared by the three flail rows, so an edit here changes the description at every level.
    /// </summary>
    const string FlailText = "Flail spawns Land Mines!";

    /// <summary>
    /// Rows run in threes per line, so a position is line × 3 + level − 1: Shield2 is 2 × 3 + 1 =
    /// 7. The lambdas read and write the flag when called, not when the table is built. Both
    /// lambdas of a row must name the same flag, which the compiler does not check.
    /// </summary>
    public static readonly IReadOnlyList<SkillRow> All = new SkillRow[]
    {
        new("Sword1", "Sword", 1, 250, "This skill makes your sword shoot bolts, because why not?", "SwordSkillButtonlevel1",
            () => SwordSkilllevel1, v => SwordSkilllevel1 = v),
        new("Sword2", "Sword", 2, 400, "Sword bolts will now aim at the closest enemy", "SwordSkillButtonlevel2",
            () => SwordSkilllevel2, v => SwordSkilllevel2 = v),
        new("Sword3", "Sword", 3, 1000, "Sword damage X3! Bolts now deal half of your total damage (previously 20%)", "SwordSkillButtonlevel3",
            () => SwordSkilllevel3, v => SwordSkilllevel3 = v),
        new("Arrow1", "Arrow", 1, 400, "Arrows now deal 100% of your total damage (previously 33%)", "ArrowSkillButtonLevel1",
            () => ArrowSkilllevel1, v => ArrowSkilllevel1 = v),
        new("Arrow2", "Arrow", 2, 400, "Arrows explode on a large area, dealing bonus damage", "ArrowSkillButtonLevel2",
            () => ArrowSkilllevel2, v => ArrowSkilllevel2 = v),
        new("Arrow3", "Arrow", 3, 1000, "Shoots 3 exploding arrows!!", "ArrowSkillButtonLevel3",
            () => ArrowSkilllevel3, v => ArrowSkilllevel3 = v),
        new("Shield1", "Shield", 1, 700, "Shield last longer", "ShieldSkillButtonlevel1",
            () => ShieldSkilllevel1, v => ShieldSkilllevel1 = v),
        new("Shield2", "Shield", 2, 2000, "Shield deals area damage per second (20%)", "ShieldSkillButtonlevel2",
            () => ShieldSkilllevel2, v => ShieldSkilllevel2 = v),
        new("Shield3", "Shield", 3, 5000, "Land random mines", "ShieldSkillButtonlevel3",
            () => ShieldSkilllevel3, v => ShieldSkilllevel3 = v),
        new("Turret1", "Turret", 1, 200, "Turret rate of fire augmented", "TurretSkillButtonLevel1",
            () => TurretSkilllevel1, v => TurretSkilllevel1 = v),
        new("Turret2", "Turret", 2, 400, "Turret now teleports towards you when you're moving", "TurretSkillButtonLevel2",
            () => TurretSkilllevel2, v => TurretSkilllevel2 = v),
        new("Turret3", "Turret", 3, 1000, "Turret bullets are bombs!", "TurretSkillButtonLevel3",
            () => TurretSkilllevel3, v => TurretSkilllevel3 = v),
        new("Bomb1", "Bomb", 1, 300, "Sticky bombs!!", "BombSkillButtonLevel1",
            () => BombSkilllevel1, v => BombSkilllevel1 = v),
        new("Bomb2", "Bomb", 2, 800, "lava bomb!", "BombSkillButtonLevel2",
            () => BombSkilllevel2, v => BombSkilllevel2 = v),
        new("Bomb3", "Bomb", 3, 2000, "Bombs are magnets!", "BombSkillButtonLevel3",
            () => BombSkilllevel3, v => BombSkilllevel3 = v),
        new("Flail1", "Flail", 1, 1000, FlailText, "FlailSkillButtonlevel1",
            () => FlailSkilllevel1, v => FlailSkilllevel1 = v),
        new("Flail2", "Flail", 2, 2000, FlailText, "FlailSkillButtonlevel2",
            () => FlailSkilllevel2, v => FlailSkilllevel2 = v),
        new("Flail3", "Flail", 3, 2000, FlailText, "FlailSkillButtonlevel3",
            () => FlailSkilllevel3, v => FlailSkilllevel3 = v),
    };

    /// <summary>The row of a key, or −1 for a name that is no skill.</summary>
    public static int IndexOf(string key)
    {
        // The comparison is exact and case-sensitive, and the first match wins, so keys must stay
        // unique: "Bomb1" gives 12, "bomb1" gives −1.
        for (int i = 0; i < All.Count; i++)
            if (All[i].key == key) return i;
        // A null key also ends here. Test for −1 before indexing All, which would throw on it.
        return -1;
    }
}
