using Engine;

namespace Hearthmoor;

/// <summary>The colours item names are shown in: one per quality tier, so better loot reads at a glance.</summary>
public static class ItemColours
{
    static readonly Color[] tiers =
    {
        new(232, 224, 212),  // plain
        new(122, 216, 232),  // exceptional
        new(247, 212, 74),   // elite
        new(255, 128, 64),   // legendary
    };

    public static readonly Color Nothing = new(150, 142, 150);

    public static Color OfTier(int quality) => tiers[Math.Clamp(quality, 0, tiers.Length - 1)];
}
