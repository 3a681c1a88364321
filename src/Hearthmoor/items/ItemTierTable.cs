namespace Hearthmoor;

/// <summary>
/// The loot tables: per item kind (1 sword, 2 shield, 3 armor, 4 helm, 5 boots) and tier (0..3) what an item may
/// roll, and the highest tier a dungeon level allows.
/// </summary>
public static class ItemTierTable
{
    public const int TopTier = 3;

    static readonly ItemTier[] sword =
    {
        new("Blunt Sword", 20, 79, 49, 199, 5f, 0.5f),
        new("Exeptional Sword", 20, 149, 99, 399, 10f, 2f),
        new("Elite Sword", 20, 299, 199, 799, 20f, 4f),
        new("Legendary Sword", 20, 599, 399, 1199, 30f, 8f),
    };

    static readonly ItemTier[] shield =
    {
        new("Blunt Shield", 1, 14, 49, 199, 5f, 0.5f),
        new("Exeptional Shield", 1, 29, 99, 399, 10f, 2f),
        new("Elite Shield", 1, 54, 199, 799, 15f, 4f),
        new("Legendary Shield", 1, 74, 399, 1199, 20f, 8f),
    };

    // armor, helms and boots share their ranges; only the names differ
    static readonly ItemTier[] armor = Worn("Leather Armor", "Bronze Armor", "Gold Armor", "Diamond Armor");
    static readonly ItemTier[] helm = Worn("Leather Helm", "Bronze Helm", "Gold Helm", "Diamond Helm");
    static readonly ItemTier[] boots = Worn("Leather boots", "Bronze Boots", "Gold Boots", "Diamond Boots");

    static readonly ItemTier[][] byKind = { [], sword, shield, armor, helm, boots };

    static ItemTier[] Worn(string t0, string t1, string t2, string t3) => new ItemTier[]
    {
        new(t0, 1, 4, 49, 199, 0.5f, 0.5f),
        new(t1, 1, 9, 99, 399, 1f, 1f),
        new(t2, 1, 14, 199, 799, 2f, 2f),
        new(t3, 1, 24, 399, 1199, 4f, 4f),
    };

    /// <summary>The row of a kind and tier, or null when either is out of range.</summary>
    public static ItemTier? Get(int kind, int tier)
    {
        if (kind < 1 || kind >= byKind.Length || tier < 0 || tier > TopTier) return null;
        return byKind[kind][tier];
    }

    /// <summary>
    /// The highest tier a floor can drop. A new tier opens on floors 5, 10 and 20 and stays open from there on,
    /// so reaching one of these round floors is itself the reward.
    /// </summary>
    public static int Ceiling(int dungeonLevel) =>
        dungeonLevel >= 20 ? 3 : dungeonLevel >= 10 ? 2 : dungeonLevel >= 5 ? 1 : 0;
}
