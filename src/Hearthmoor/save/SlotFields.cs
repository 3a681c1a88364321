using System.Reflection;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Which profile key each field of a save slot comes from and goes back to, with the value saved when the key is
/// absent. A field is an int, a float or a text, like its key; <c>life</c> and <c>stamina</c> also fill the current
/// health and stamina on load, so a loaded game starts at full strength.
/// </summary>
public static class SlotFields
{
    /// <summary>One field: its name, its profile key and the value saved while the key is absent (null: the player's current maximum).</summary>
    public sealed record Row(string Field, string Key, object? Absent)
    {
        public readonly FieldInfo Info = typeof(PlayerSavedData).GetField(Field)
            ?? throw new InvalidOperationException($"a slot has no field {Field}");
    }

    public static readonly IReadOnlyList<Row> All = Build();

    static List<Row> Build()
    {
        var t = new List<Row>
        {
            new("life", ProfileKeys.playerMaxHealth, null),
            new("stamina", ProfileKeys.playerMaxStamina, null),
            new("DungeonLevel", ProfileKeys.DungeonLevel, 0),
            new("gold", ProfileKeys.Gold, 0),
            new("damage", ProfileKeys.PlayerDamage, 50),
            new("block", ProfileKeys.PlayerBlock, 0),
            new("armor", ProfileKeys.PlayerArmor, 0),
            new("hpregen", ProfileKeys.PlayerHpregen, 0f),
            new("manaregen", ProfileKeys.PlayerManaregen, 0f),
            new("luck", ProfileKeys.playerLuck, 0),
            new("level", ProfileKeys.lvl, 0),
            new("Xp", ProfileKeys.XP, 0),
            new("keys", ProfileKeys.Keys, 0),
            new("critChance", ProfileKeys.CritChance, 5f),
            new("critFactor", ProfileKeys.CritFactor, 2f),
            new("ennemieskilled", ProfileKeys.TotalEnemiesKilled, 0),
            new("statPoints", ProfileKeys.statPoints, 0),
            new("totalstatpoints", ProfileKeys.TotalStatPoints, 0),
            new("SkillPoints", ProfileKeys.SkillPoints, 0),
        };
        // the equipment slots: what each holds besides its mana, health, type, quality, flag and identifier
        var extras = new[] { ("dmg", "Dmg", "CC", "CF"), ("block", "Block", "CC", "CF"), ("armor", "Armor", "hpregen", "manaregen"),
                             ("armor", "Armor", "hpregen", "manaregen"), ("armor", "Armor", "hpregen", "manaregen") };
        for (int s = 1; s <= 5; s++)
        {
            var (whole, wholeKey, a, b) = extras[s - 1];
            string aKey = a == "CC" ? "CC" : "Hpregen", bKey = b == "CF" ? "CF" : "Manaregen";
            t.Add(new($"slot{s}mana", ProfileKeys.Slot("Mana", s), 0));
            t.Add(new($"slot{s}hp", ProfileKeys.Slot("HP", s), 0));
            t.Add(new($"slot{s}{whole}", ProfileKeys.Slot(wholeKey, s), 0));
            t.Add(new($"slot{s}{a}", ProfileKeys.Slot(aKey, s), 0f));
            t.Add(new($"slot{s}{b}", ProfileKeys.Slot(bKey, s), 0f));
            t.Add(new($"slot{s}Itemtype", ProfileKeys.Slot("ItemType", s), ""));
            t.Add(new($"slot{s}quality", ProfileKeys.Slot("Quality", s), 0));
            t.Add(new($"slot{s}Savebool", ProfileKeys.Slot("Saved", s), 0));
            t.Add(new($"slot{s}ID", ProfileKeys.Slot("ID", s), 0));
        }
        t.Add(new("HasFlail", ProfileKeys.PlayerFlail, 0));
        t.Add(new("HasBomb", ProfileKeys.PlayerBomb, 0));
        t.Add(new("HasShield", ProfileKeys.PlayerShield, 0));
        t.Add(new("HasTurret", ProfileKeys.PlayerTurret, 0));
        t.Add(new("HasMagnet", ProfileKeys.PlayerMagnet, 0));
        foreach (var family in new[] { "Sword", "Arrow", "Shield", "Turret", "Bomb" })
            for (int level = 1; level <= 3; level++)
                t.Add(new(family.ToLowerInvariant() + level, ProfileKeys.Skill(family, level), 0));
        t.Add(new("flail1", ProfileKeys.Skill("Flail", 1), 0));
        return t;
    }

    /// <summary>A new record filled from the profile.</summary>
    public static PlayerSavedData FromProfile()
    {
        var record = new PlayerSavedData();
        foreach (var row in All)
        {
            var type = row.Info.FieldType;
            object value =
                type == typeof(int) ? Prefs.GetInt(row.Key, row.Absent as int? ?? CurrentMaximum(row.Key)) :
                // only the int maximums are absent as null; every float and text row names its value
                type == typeof(float) ? Prefs.GetFloat(row.Key, (float)row.Absent!) :
                Prefs.GetString(row.Key, (string)row.Absent!);
            row.Info.SetValue(record, value);
        }
        return record;
    }

    /// <summary>Writes every field of the record under its key, then full health and stamina.</summary>
    public static void IntoProfile(PlayerSavedData record)
    {
        foreach (var row in All)
        {
            var value = row.Info.GetValue(record);
            switch (value)
            {
                case int i: Prefs.SetInt(row.Key, i); break;
                case float f: Prefs.SetFloat(row.Key, f); break;
                default: Prefs.SetString(row.Key, value as string ?? ""); break;
            }
        }
        Prefs.SetFloat(ProfileKeys.playerCurrentHealth, record.life);
        Prefs.SetFloat(ProfileKeys.playerCurrentStamina, record.stamina);
    }

    static int CurrentMaximum(string key) =>
        key == ProfileKeys.playerMaxHealth ? PlayerHealthManager.playerMaxHealth : PlayerHealthManager.playerMaxStamina;
}
