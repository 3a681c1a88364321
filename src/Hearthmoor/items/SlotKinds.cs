/*
 * Builds one SlotKind per equipment slot from shared pieces: stats give the kept fields with their
 * key prefixes, lines give the tooltip texts. Common and Lines join what every kind has with the
 * kind's own. Static initializers run in textual order, so the stats and line arrays must stay
 * above the kinds, and the kinds above All, or they would be read as null.
 */
namespace Hearthmoor;

/// <summary>The five equipment slots as data: 1 sword, 2 shield, 3 armor, 4 helm, 5 boots.</summary>
public static class SlotKinds
{
    static readonly SlotStat Id = new(ItemField.ID, "ID", false);
    static readonly SlotStat Quality = new(ItemField.quality, "Quality", false);
    static readonly SlotStat Health = new(ItemField.Health, "HP", false, ProfileKeys.playerMaxHealth);
    static readonly SlotStat Mana = new(ItemField.Mana, "Mana", false, ProfileKeys.playerMaxStamina);
    /// <summary>
    /// The true marks a key that holds a real. SlotLine.IsReal lists the same four fields for
    /// display, so a new real stat needs both.
    /// </summary>
    static readonly SlotStat CritChance = new(ItemField.Critchance, "CC", true, ProfileKeys.CritChance);
    static readonly SlotStat CritFactor = new(ItemField.Critfactor, "CF", true, ProfileKeys.CritFactor);
    static readonly SlotStat Armor = new(ItemField.armor, "Armor", false, ProfileKeys.PlayerArmor);
    static readonly SlotStat HpRegen = new(ItemField.hpregen, "Hpregen", true, ProfileKeys.PlayerHpregen);
    static readonly SlotStat ManaRegen = new(ItemField.manaregen, "Manaregen", true, ProfileKeys.PlayerManaregen);

    /// <summary>
    /// Shared stats come first, so Sword keeps 4 + 3 = 7. Prefixes within a kind must differ,
    /// because prefix and slot number form the key.
    /// </summary>
    static SlotStat[] Common(params SlotStat[] own) => new[] { Id, Health, Mana, Quality }.Concat(own).ToArray();

    /// <summary>
    /// The label must be a name TooltipPanel.LabelFor knows; otherwise it returns null and the line
    /// is silently skipped.
    /// </summary>
    static SlotLine Line(string label, string prefix, ItemField field, string suffix = "") => new(label, prefix, field, suffix);

    /// <summary>The kind's main line, then mana and health, then the kind's two reals.</summary>
    static SlotLine[] Lines(SlotLine main, SlotLine[] reals) =>
        new[] { main, Line("manatext", "Mana ", ItemField.Mana), Line("hptext", "Health ", ItemField.Health) }.Concat(reals).ToArray();

    static readonly SlotLine[] CritLines =
        { Line("critchancetext", "Crit % ", ItemField.Critchance), Line("critfactortext", "Crit * ", ItemField.Critfactor) };

    /// <summary>
    /// One array serves armor, helm and boots. Armor leads because TooltipPanel tints the first
    /// line gold when nothing is gained or lost.
    /// </summary>
    static readonly SlotLine[] WornLines = Lines(Line("armortext", "Armor ", ItemField.armor, " %"),
        new[] { Line("Hpregentext", "HP regen ", ItemField.hpregen), Line("Manaregentext", "Mana regen ", ItemField.manaregen) });

    public static readonly SlotKind Sword = new(1, "sword", "SpawnedSword", m => m.itemprop,
        "EquipSword", "UnequipSlot", "SaveSlot",
        Common(new SlotStat(ItemField.Damage, "Dmg", false, ProfileKeys.PlayerDamage), CritChance, CritFactor),
        Lines(Line("dmgtext", "Dmg ", ItemField.Damage), CritLines), Array.Empty<string>());

    /// <summary>
    /// Method names can't be derived from the kind: this slot saves through SaveShield, the other
    /// four through SaveSlot.
    /// </summary>
    public static readonly SlotKind Shield = new(2, "shield", "SpawnedShield", m => m.shieldprop,
        "EquipShield", "UnequipShield", "SaveShield",
        Common(new SlotStat(ItemField.blockpercent, "Block", false, ProfileKeys.PlayerBlock), CritChance, CritFactor),
        Lines(Line("blocktext", "Block ", ItemField.blockpercent, " %"), CritLines), Array.Empty<string>());

    /// <summary>
    /// Armor is already the name of the stat passed to Common here.
    /// </summary>
    public static readonly SlotKind Armor3 = new(3, "armor", "SpawnedArmor", m => m.armorprop,
        "EquipArmor", "UnequipArmor", "SaveSlot", Common(Armor, HpRegen, ManaRegen), WornLines, Array.Empty<string>());

    public static readonly SlotKind Helm = new(4, "helm", "SpawnedHelm", m => m.helmprop,
        "EquipHelm", "UnequipHelm", "SaveSlot", Common(Armor, HpRegen, ManaRegen), WornLines, Array.Empty<string>());

    // the boots slot also zeroes a block key of its own that nothing reads
    public static readonly SlotKind Boots = new(5, "boots", "SpawnedBoots", m => m.bootsprop,
        "EquipBoots", "UnequipBoots", "SaveSlot", Common(Armor, HpRegen, ManaRegen), WornLines, new[] { "BlockSlot5" });

    /// <summary>Slots 1 to 5 at indices 0 to 4.</summary>
    public static readonly IReadOnlyList<SlotKind> All = new[] { Sword, Shield, Armor3, Helm, Boots };
}
