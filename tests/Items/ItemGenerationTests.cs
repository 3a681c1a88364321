/*
 * Rolls items through RandomAttributes in a small test world and holds them against a table of
 * names and ranges by kind and tier. World builds the scene and hands out the generator, Generate
 * makes one item and finds the object it placed, and the tests read that object's ItemProperties.
 * The arrays tags, sprites and expected share one order, so the index of an item's tag picks its
 * row in the other two, and its quality picks the tier inside that row. Two tests need no chest:
 * the tier ceiling by dungeon level, and the single-draw generators.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Items;

public class ItemGenerationTests
{
    /// <summary>
    /// The position is the kind number the tests branch on: 0 is the sword, 1 the shield, 2 to 4
    /// the worn pieces. A change of order has to be made in sprites, expected and those branches as
    /// well.
    /// </summary>
    static readonly string[] tags = { "SpawnedSword", "SpawnedShield", "SpawnedArmor", "SpawnedHelm", "SpawnedBoots" };
    static readonly string[] sprites = { "item_sword", "item_shield", "item_armor", "item_helm", "item_boots" };

    // per kind: tier names, main stat range (from mainMin to mainMax[tier]), highest Mana, Health and the two reals
    sealed record Ranges(string[] names, int mainMin, int[] mainMax, float[] firstReal, float[] secondReal);

    /// <summary>
    /// Indexed by quality, 0 to 3. These are inclusive upper ends, because Assert.InRange accepts
    /// both its limits.
    /// </summary>
    static readonly int[] manaMax = { 49, 99, 199, 399 };
    static readonly int[] healthMax = { 199, 399, 799, 1199 };
    static readonly float[] wornReal = { 0.5f, 1f, 2f, 4f };
    static readonly int[] wornMain = { 4, 9, 14, 24 };

    /// <summary>
    /// Rows follow the order of tags. An Elite Sword is row 0, tier 2: damage 20 to 299, crit
    /// chance up to 20, crit factor up to 4. Names are compared exactly, spelling and case
    /// included.
    /// </summary>
    static readonly Ranges[] expected =
    {
        new(new[] { "Blunt Sword", "Exeptional Sword", "Elite Sword", "Legendary Sword" }, 20,
            new[] { 79, 149, 299, 599 }, new[] { 5f, 10f, 20f, 30f }, new[] { 0.5f, 2f, 4f, 8f }),
        new(new[] { "Blunt Shield", "Exeptional Shield", "Elite Shield", "Legendary Shield" }, 1,
            new[] { 14, 29, 54, 74 }, new[] { 5f, 10f, 15f, 20f }, new[] { 0.5f, 2f, 4f, 8f }),
        new(new[] { "Leather Armor", "Bronze Armor", "Gold Armor", "Diamond Armor" }, 1, wornMain, wornReal, wornReal),
        new(new[] { "Leather Helm", "Bronze Helm", "Gold Helm", "Diamond Helm" }, 1, wornMain, wornReal, wornReal),
        new(new[] { "Leather boots", "Bronze Boots", "Gold Boots", "Diamond Boots" }, 1, wornMain, wornReal, wornReal),
    };

    static readonly Vector3 dropAt = new(2f, 3f, 0f);

    static TestWorld World(out RandomAttributes generator)
    {
        // A lambda cannot capture an out parameter, so the scene build fills this local and it is
        // copied to generator afterwards.
        RandomAttributes made = null!; // set by the scene build
        var w = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
            var chest = new SceneObject("Chest");
            chest.transform.position = dropAt;
            made = chest.AddComponent<RandomAttributes>();
            made.ID = 77;
            WorldItems.Supply(made);
        });
        generator = made;
        return w;
    }

    /// <summary>Generates one item and returns the world item it placed.</summary>
    static SceneObject Generate(TestWorld w, RandomAttributes generator)
    {
        // Objects that already carry ItemProperties are noted first, so earlier items do not count
        // as new. Single then fails when the roll placed nothing as well as when it placed two.
        var before = w.rt.AllObjects().Where(o => o.GetComponent<ItemProperties>() != null).ToHashSet();
        generator.CreateItemWithAttributes();
        return Assert.Single(w.rt.AllObjects(), o => o.activeInHierarchy && o.GetComponent<ItemProperties>() != null && !before.Contains(o));
    }

    /// <summary>
    /// Joins the compared fields into one string, so that a single assert covers the whole record
    /// and a failure shows both sides.
    /// </summary>
    static string Snapshot(ItemProperties p) =>
        $"{p.Damage}|{p.Mana}|{p.Health}|{p.Critchance}|{p.Critfactor}|{p.ItemType}|{p.quality}|{p.ID}|{p.blockpercent}|{p.armor}|{p.hpregen}|{p.manaregen}";

    /// <summary>
    /// The rows stand on both sides of each step: 4 still gives 0 and 5 gives 1, then 9 and 10,
    /// then 19 and 20. A negative level counts like floor zero.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 3)]
    [InlineData(25, 3)]
    public void The_tier_ceiling_rises_on_floors_5_10_and_20(int level, int ceiling) =>
        Assert.Equal(ceiling, ItemTierTable.Ceiling(level));

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(25)]
    public void Rolled_stats_stay_inside_their_kind_and_tier_and_tiers_reach_the_floors_ceiling(int level)
    {
        using var w = World(out var generator);
        Prefs.SetInt(ProfileKeys.DungeonLevel, level);
        var kinds = new HashSet<int>();
        var tiers = new HashSet<int>();
        // There must be enough rolls for all five kinds and each allowed tier to turn up, since
        // the two asserts after the loop demand them all.
        for (int n = 0; n < 400; n++)
        {
            var p = Generate(w, generator).GetComponent<ItemProperties>()!;
            // An unknown tag gives -1, and the lookup in expected then throws, so it fails the
            // test too.
            int kind = Array.IndexOf(tags, p.sceneObject.tag);
            int q = p.quality;
            var r = expected[kind];
            kinds.Add(kind);
            tiers.Add(q);
            Assert.Equal(r.names[q], p.ItemType);
            int main = kind == 0 ? p.Damage : kind == 1 ? p.blockpercent : p.armor;
            Assert.InRange(main, r.mainMin, r.mainMax[q]);
            Assert.InRange(p.Mana, 0, manaMax[q]);
            Assert.InRange(p.Health, 0, healthMax[q]);
            // Swords and shields roll crit chance and crit factor in the two real fields, worn
            // pieces health and mana regeneration.
            float first = kind <= 1 ? p.Critchance : p.hpregen, second = kind <= 1 ? p.Critfactor : p.manaregen;
            Assert.InRange(first, 0f, r.firstReal[q]);
            Assert.InRange(second, 0f, r.secondReal[q]);
            // fields a kind does not roll keep the template's values, which nothing else has written
            if (kind == 0) Assert.Equal((0, 0, 0f, 0f), (p.blockpercent, p.armor, p.hpregen, p.manaregen));
            if (kind == 1) Assert.Equal((0, 0, 0f, 0f), (p.Damage, p.armor, p.hpregen, p.manaregen));
            if (kind >= 2) Assert.Equal((0, 0f, 0f, 0), (p.Damage, p.Critchance, p.Critfactor, p.blockpercent));
        }
        Assert.Equal(5, kinds.Count);
        // The tiers seen must be exactly 0 up to the ceiling. Level 7 has ceiling 1, so both 0 and
        // 1 must drop and 2 must not.
        Assert.Equal(Enumerable.Range(0, ItemTierTable.Ceiling(level) + 1), tiers.Order());
    }

    [Fact]
    public void Integer_ranges_include_their_upper_end()
    {
        using var w = World(out var generator);
        var armor = new HashSet<int>();
        for (int n = 0; n < 400; n++)
        {
            var p = Generate(w, generator).GetComponent<ItemProperties>()!;
            if (p.sceneObject.tag is "SpawnedArmor" or "SpawnedHelm" or "SpawnedBoots") armor.Add(p.armor);
        }
        // No dungeon level is stored here, so tier 0 is expected, where worn pieces have 1 to 4
        // armor. A missing 4 would mean that the upper end is left out.
        Assert.Equal(new[] { 1, 2, 3, 4 }, armor.Order());
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(0, 20)]
    [InlineData(3, 4)]
    [InlineData(-2, 2)]
    public void Single_draw_generators_give_min_to_max_minus_one(int min, int max)
    {
        using var w = new TestWorld();
        // Here the upper end is exclusive, unlike in the item ranges. For -2 and 2 the values must
        // be exactly -2, -1, 0 and 1, and both generators are held to that.
        foreach (var draw in new Func<int, int, int>[] { RandomAttributes.RandomAttributesNumber, EnemyHealthManager.number })
        {
            var seen = Enumerable.Range(0, 2000).Select(_ => draw(min, max)).ToHashSet();
            Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
        }
    }

    [Fact]
    public void A_world_item_carries_its_kinds_tag_picture_and_trigger_and_keeps_its_own_record()
    {
        using var w = World(out var generator);
        // Level 25 allows all four tiers, so the tier suffix of the picture can vary as well.
        Prefs.SetInt(ProfileKeys.DungeonLevel, 25);
        var made = new List<(ItemProperties item, string record)>();
        for (int n = 0; n < 40; n++)
        {
            var item = Generate(w, generator);
            var p = item.GetComponent<ItemProperties>()!;
            int kind = Array.IndexOf(tags, item.tag);
            Assert.True(kind >= 0, $"tag {item.tag}");
            Assert.Contains(p.ItemType, expected[kind].names);
            // Right after a roll the generator's template still holds that roll, so the placed
            // item must match it field by field.
            Assert.Equal(Snapshot(generator.itemprops!), Snapshot(p));
            Assert.Equal(77, p.ID);
            Assert.Equal(dropAt, item.transform.position);
            Assert.Equal(GameLayers.Pickups, item.layer);
            Assert.True(item.GetComponent<Collider>()!.isTrigger);
            Assert.NotNull(item.GetComponent<UniqueId>());
            // The picture name joins kind and tier: a helm of quality 2 shows item_helm_t2.
            Assert.Equal($"{sprites[kind]}_t{p.quality}", item.GetComponent<SpriteRenderer>()!.sprite!.name);
            made.Add((p, Snapshot(p)));
        }
        w.Frames(3);
        // later rolls overwrite the shared templates, never the items already lying in the world
        foreach (var (item, record) in made) Assert.Equal(record, Snapshot(item));
    }
}
