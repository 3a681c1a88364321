/*
 * Builds one table of typed keys when the class is initialized and offers it as All, with Find for
 * lookup by name. Fixed names are constants, while skill and equipment names are composed by Skill
 * and Slot, so the table and its callers spell them alike. Build joins the fixed keys with three
 * levels of each skill family and the fields of five equipment slots. A key added here with InSlot
 * true also needs a place in PlayerSavedData to be carried.
 */
namespace Hearthmoor;

/// <summary>
/// The player profile: every key of the preference store that holds the current player's state, with its type and
/// the value a new game writes (null: a new game does not write it). Code names keys through these constants.
/// </summary>
public static class ProfileKeys
{
    public enum KeyType { Int, Float, Text }

    /// <summary>One profile key: its name, type, new-game value and whether a save slot carries it.</summary>
    public sealed record Key(string Name, KeyType Type, object? NewGame, bool InSlot);

    // core stats
    public const string PlayerDamage = "PlayerDamage";
    public const string playerMaxHealth = "playerMaxHealth";
    /// <summary>
    /// Float in the table although playerMaxHealth is Int, and not carried by a slot;
    /// playerCurrentStamina differs from its maximum in the same way.
    /// </summary>
    public const string playerCurrentHealth = "playerCurrentHealth";
    public const string playerMaxStamina = "playerMaxStamina";
    public const string playerCurrentStamina = "playerCurrentStamina";
    public const string CritChance = "CritChance";
    public const string CritFactor = "CritFactor";
    public const string PlayerHpregen = "PlayerHpregen";
    public const string PlayerManaregen = "PlayerManaregen";
    public const string PlayerBlock = "PlayerBlock";
    public const string PlayerArmor = "PlayerArmor";
    public const string playerLuck = "playerLuck";

    // progression
    public const string XP = "XP";
    public const string lvl = "lvl";
    public const string statPoints = "statPoints";
    public const string TotalStatPoints = "TotalStatPoints";
    public const string TotalEnemiesKilled = "TotalEnemiesKilled";
    public const string SkillPoints = "SkillPoints";
    public const string DungeonLevel = "DungeonLevel";

    // currencies and keys
    public const string Gold = "Gold";
    public const string Keys = "Keys";
    public const string requiredKey = "requiredKey";

    // bought spells and special weapons
    public const string PlayerBomb = "PlayerBomb";
    public const string PlayerTurret = "PlayerTurret";
    public const string PlayerMagnet = "PlayerMagnet";
    public const string PlayerShield = "PlayerShield";
    public const string PlayerFlail = "PlayerFlail";

    /// <summary>The skill key of a family and level, e.g. Skill("Arrow", 3) is "Arrow3".</summary>
    public static string Skill(string family, int level) => family + level;

    /// <summary>The equipment-slot key of a field and slot, e.g. Slot("HP", 3) is "HPSlot3".</summary>
    public static string Slot(string field, int slot) => $"{field}Slot{slot}";

    /// <summary>
    /// Must stay above All: static initializers run in textual order, and Build loops over this
    /// array, which would still be null if All came first.
    /// </summary>
    public static readonly string[] SkillFamilies = { "Sword", "Flail", "Arrow", "Bomb", "Shield", "Turret" };

    /// <summary>
    /// Built once; the order is that of the Add calls in Build, 91 keys in total.
    /// </summary>
    public static readonly IReadOnlyList<Key> All = Build();

    static List<Key> Build()
    {
        // NewGame is boxed as object, so the literal has to match the key's type: 50 for Int but
        // 500f for Float. Unboxing an int as a float throws.
        var t = new List<Key>
        {
            new(PlayerDamage, KeyType.Int, 50, true),
            new(playerMaxHealth, KeyType.Int, 500, true),
            new(playerCurrentHealth, KeyType.Float, 500f, false),
            new(playerMaxStamina, KeyType.Int, 50, true),
            new(playerCurrentStamina, KeyType.Float, null, false),
            new(CritChance, KeyType.Float, 5f, true),
            new(CritFactor, KeyType.Float, 2f, true),
            new(PlayerHpregen, KeyType.Float, 0f, true),
            new(PlayerManaregen, KeyType.Float, 0f, true),
            new(PlayerBlock, KeyType.Int, 0, true),
            new(PlayerArmor, KeyType.Int, 0, true),
            new(playerLuck, KeyType.Int, null, true),

            new(XP, KeyType.Int, null, true),
            new(lvl, KeyType.Int, null, true),
            new(statPoints, KeyType.Int, null, true),
            new(TotalStatPoints, KeyType.Int, null, true),
            new(TotalEnemiesKilled, KeyType.Int, null, true),
            new(SkillPoints, KeyType.Int, null, true),
            new(DungeonLevel, KeyType.Int, null, true),

            new(Gold, KeyType.Int, null, true),
            new(Keys, KeyType.Int, null, true),
            new(requiredKey, KeyType.Int, null, false),

            new(PlayerBomb, KeyType.Int, null, true),
            new(PlayerTurret, KeyType.Int, null, true),
            new(PlayerMagnet, KeyType.Int, null, true),
            new(PlayerShield, KeyType.Int, null, true),
            new(PlayerFlail, KeyType.Int, null, true),
        };
        // Gives 18 keys, Sword1 to Turret3. The last argument is false just for Flail2 and Flail3;
        // Flail1 and Bomb3, for example, are carried by a slot.
        foreach (var family in SkillFamilies)
            for (int level = 1; level <= 3; level++)
                t.Add(new(Skill(family, level), KeyType.Int, null, !(family == "Flail" && level > 1)));
        for (int slot = 1; slot <= 5; slot++)
        {
            // The one equipment key a new game writes. The other keys of a slot have null, so
            // SavedSlot3 becomes 0 while IDSlot3 is not written.
            t.Add(new(Slot("Saved", slot), KeyType.Int, 0, true));
            t.Add(new(Slot("ID", slot), KeyType.Int, null, true));
            t.Add(new(Slot("ItemType", slot), KeyType.Text, null, true));
            t.Add(new(Slot("Quality", slot), KeyType.Int, null, true));
            t.Add(new(Slot("HP", slot), KeyType.Int, null, true));
            t.Add(new(Slot("Mana", slot), KeyType.Int, null, true));
        }
        t.Add(new(Slot("Dmg", 1), KeyType.Int, null, true));
        // Slots 1 and 2 share the CC and CF fields; Dmg belongs to slot 1 alone.
        foreach (int slot in new[] { 1, 2 })
        {
            t.Add(new(Slot("CC", slot), KeyType.Float, null, true));
            t.Add(new(Slot("CF", slot), KeyType.Float, null, true));
        }
        t.Add(new(Slot("Block", 2), KeyType.Int, null, true));
        // These three slots have the same extra fields, which gives nine keys from ArmorSlot3 to
        // ManaregenSlot5.
        foreach (int slot in new[] { 3, 4, 5 })
        {
            t.Add(new(Slot("Armor", slot), KeyType.Int, null, true));
            t.Add(new(Slot("Hpregen", slot), KeyType.Float, null, true));
            t.Add(new(Slot("Manaregen", slot), KeyType.Float, null, true));
        }
        // A profile key that stays out of save slots: PlayerSavedData has slot2block but no such
        // field for slot 5.
        t.Add(new(Slot("Block", 5), KeyType.Int, null, false));
        return t;
    }

    /// <summary>
    /// Scans the table in order with a case-sensitive comparison, so "statPoints" is found and
    /// "statpoints" gives null. The first match wins, so names should stay unique.
    /// </summary>
    public static Key? Find(string name) => All.FirstOrDefault(k => k.Name == name);
}
