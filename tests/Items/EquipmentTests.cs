/*
 * Puts items on and takes them off through the slot components and compares the saved stats with a
 * known base. Hub starts the game and writes that base, Drop lays an item at the player's feet,
 * Call runs the method the slot's kind names, and AssertStats works out what the keys should hold.
 * An item has to be touched before it can be equipped, so Drop comes before the call. All state
 * lies in Prefs, partly in the stat keys and partly in keys of each slot that describe the worn
 * item.
 */
using System.Numerics;
using Engine;
using Hearthmoor.Tests.Flow;

namespace Hearthmoor.Tests.Items;

/// <summary>The five equipment slots on the real hub: the stat arithmetic, the rebuild from the keys, bad keys.</summary>
public class EquipmentTests
{
    /// <summary>Stat keys at values no slot's zero could fake.</summary>
    static readonly (string key, bool real, float value)[] baseStats =
    {
        (ProfileKeys.PlayerDamage, false, 50), (ProfileKeys.playerMaxHealth, false, 500), (ProfileKeys.playerMaxStamina, false, 50),
        (ProfileKeys.CritChance, true, 5), (ProfileKeys.CritFactor, true, 2), (ProfileKeys.PlayerBlock, false, 3),
        (ProfileKeys.PlayerArmor, false, 1), (ProfileKeys.PlayerHpregen, true, 0.25f), (ProfileKeys.PlayerManaregen, true, 0.5f),
    };

    /// <summary>
    /// Whole and real numbers are read by different calls, so the flag from baseStats must match
    /// how the key was written; a missing key reads as 0.
    /// </summary>
    static float Stat(string key, bool real) => real ? Prefs.GetFloat(key, 0f) : Prefs.GetInt(key, 0);

    static TestWorld Hub()
    {
        var w = FlowRig.Start();
        // Written after the start, so these values replace whatever the game set up itself.
        foreach (var (key, real, value) in baseStats)
            if (real) Prefs.SetFloat(key, value);
            else Prefs.SetInt(key, (int)value);
        return w;
    }

    /// <summary>
    /// Slots are numbered from 1 and the array from 0, so slot 3 is slots[2].
    /// </summary>
    static LoadSlotItem Slot(int slot) => FlowRig.Player.GetComponent<ItemInventory>()!.slots[slot - 1].GetComponent<LoadSlotItem>()!;

    /// <summary>Drops an item of the slot's kind at the feet and lets the player's trigger see it.</summary>
    static SceneObject Drop(TestWorld w, int slot, int main, int health, int mana, float first, float second)
    {
        var item = RandomAttributes.DropAtPlayer(slot, main, health, mana, first, second, 1)!;
        // The trigger needs some frames to see the item; without them the equip call would find
        // nothing touched.
        w.Seconds(0.1f);
        return item;
    }

    /// <summary>
    /// Each slot's component has its own method names, so they are called by the name in its kind.
    /// They must be public and take no arguments.
    /// </summary>
    static void Call(LoadSlotItem slot, string method) => slot.GetType().GetMethod(method)!.Invoke(slot, null);

    /// <summary>What each stat key should hold: the base, plus the item's values on the keys its slot raises.</summary>
    static void AssertStats(SlotKind kind, params float[] item)
    {
        // item values in the slot's own order: main, health, mana, first real, second real
        var raised = new Dictionary<string, float>();
        // No values passed means an empty slot: nothing is raised and the bare base is expected.
        if (item.Length > 0)
        {
            // Stats without a stat key belong to the item alone and raise nothing on the player.
            var own = kind.stats.Where(s => s.statKey != null).ToArray();
            foreach (var s in own)
                raised[s.statKey!] = s.field switch
                {
                    ItemField.Health => item[1],
                    ItemField.Mana => item[2],
                    ItemField.Critchance or ItemField.hpregen => item[3],
                    ItemField.Critfactor or ItemField.manaregen => item[4],
                    _ => item[0],
                };
        }
        // Goes through the whole base, not just the raised keys, so a slot that changes another
        // slot's stat is caught as well. The small tolerance is for the real numbers.
        foreach (var (key, real, value) in baseStats)
            Assert.True(Math.Abs(value + raised.GetValueOrDefault(key) - Stat(key, real)) < 1e-4,
                        $"slot {kind.slot}: {key} is {Stat(key, real)}, expected {value + raised.GetValueOrDefault(key)}");
    }

    public static TheoryData<int> Slots => new() { 1, 2, 3, 4, 5 };

    [Theory, MemberData(nameof(Slots))]
    public void Equip_switch_and_unequip_move_every_stat_key_by_exactly_the_items_values(int number)
    {
        using var w = Hub();
        var slot = Slot(number);
        var kind = slot.kind;

        var first = Drop(w, number, 12, 120, 10, 3.5f, 0.25f);
        Call(slot, kind.equip);
        AssertStats(kind, 12, 120, 10, 3.5f, 0.25f);
        Assert.Equal(1, Prefs.GetInt(kind.SavedKey));
        // The world item is switched off while it is worn.
        Assert.False(first.ActiveSelf);
        // the equipped item takes the world item's identity number, not its record's ID
        Assert.Equal(WorldItems.FirstTemplateId + number - 1, Prefs.GetInt(ProfileKeys.Slot("ID", number)));
        Assert.Equal(120, Prefs.GetInt(ProfileKeys.Slot("HP", number)));

        Drop(w, number, 30, 40, 0, 1.5f, 0.5f);
        Call(slot, kind.equip);
        // The first item's values must come off as the second's go on: where the main value raises
        // damage, 50 becomes 62 and then 80, not 92.
        AssertStats(kind, 30, 40, 0, 1.5f, 0.5f);
        // Single holds only if the item taken off is back in the world and the one now worn isn't
        // counted.
        var back = SceneObject.FindAllOfType<ItemProperties>().Single(p => p.sceneObject.CompareTag(kind.tag));
        Assert.Equal((120, 10), (back.Health, back.Mana));
        // The main value sits in a different field for each kind, so it is found by the prefix of
        // its key.
        Assert.Equal(12f, back.Get(kind.stats.First(s => s.keyPrefix is "Dmg" or "Block" or "Armor").field));
        Assert.Single(slot.sceneObject.Children);

        Call(slot, kind.unequip);
        AssertStats(kind);
        // The defaults of -1 here and "x" below make a deleted key fail: unequipping must write
        // zeros and an empty name, not remove the keys.
        foreach (var s in kind.stats) Assert.Equal(0f, s.isFloat ? Prefs.GetFloat(kind.KeyOf(s), -1f) : Prefs.GetInt(kind.KeyOf(s), -1));
        Assert.Equal("", Prefs.GetString(kind.NameKey, "x"));
        Assert.Equal(0, Prefs.GetInt(kind.SavedKey, -1));
        foreach (var key in kind.zeroKeys) Assert.Equal(0, Prefs.GetInt(key, -1));
        Assert.Empty(slot.sceneObject.Children);
        // Both items lie in the world again, so neither was lost or doubled by the switch.
        Assert.Equal(2, SceneObject.FindAllOfType<ItemProperties>().Count(p => p.sceneObject.CompareTag(kind.tag)));
    }

    [Fact]
    public void Each_slot_has_its_methods_by_the_names_its_table_row_gives()
    {
        using var w = Hub();
        for (int n = 1; n <= 5; n++)
        {
            var slot = Slot(n);
            Assert.Equal(n, slot.kind.slot);
            // The names in the table are plain text that the compiler can't check; a method
            // renamed on one side only would show up here as null.
            foreach (var method in new[] { slot.kind.equip, slot.kind.unequip, slot.kind.save })
                Assert.NotNull(slot.GetType().GetMethod(method, Type.EmptyTypes));
        }
    }

    [Fact]
    public void Opening_the_page_rebuilds_a_saved_item_from_its_keys_without_touching_the_stats_and_drops_an_unsaved_one()
    {
        using var w = Hub();
        var page = SceneObject.FindFirstOfType<InventoryPage>()!;
        // The keys are written by hand, without equipping anything, so the button that appears can
        // only have been rebuilt from them.
        Prefs.SetInt("SavedSlot3", 1);
        Prefs.SetInt("IDSlot3", 77);
        Prefs.SetInt("HPSlot3", 90);
        Prefs.SetInt("ManaSlot3", 15);
        Prefs.SetInt("ArmorSlot3", 7);
        Prefs.SetFloat("HpregenSlot3", 1.5f);
        Prefs.SetFloat("ManaregenSlot3", 0.75f);
        Prefs.SetInt("QualitySlot3", 2);
        Prefs.SetString("ItemTypeSlot3", "Gold Armor");

        page.Open();
        w.Frames(2);
        var slot = Slot(3);
        var stats = Assert.Single(slot.sceneObject.Children).GetComponent<ItemStats>()!;
        Assert.Equal((77, 90, 15, 7, 1.5f, 0.75f, 2, "Gold Armor"),
                     (stats.ID, stats.Health, stats.Mana, stats.armor, stats.hpregen, stats.manaregen, stats.quality, stats.ItemType));
        Assert.Equal("item_armor_t2", slot.sceneObject.Children[0].GetComponent<Image>()!.sprite!.name);
        Assert.Equal(("Armor 7 %", "HP regen 1.5", "Gold Armor"), (slot.EQ!.armortext!.text, slot.EQ.Hpregentext!.text, slot.EQ.itemqualitytext!.text));
        // The base alone is expected. The stats hold a worn item's share from the moment it was
        // equipped, so adding it at each opening would count it again.
        AssertStats(slot.kind);

        // the keys cleared from outside (a new game) while the page stays open: the button goes within a frame
        Prefs.SetInt("SavedSlot3", 0);
        w.Frames(1);
        Assert.Empty(slot.sceneObject.Children);

        // and a button that outlived its keys while the page was shut goes as the page opens
        Prefs.SetInt("SavedSlot3", 1);
        page.Close();
        page.Open();
        w.Frames(1);
        page.Close();
        Prefs.SetInt("SavedSlot3", 0);
        page.Open();
        // No frame runs after Open, so the leftover button must go during the opening itself.
        Assert.Empty(slot.sceneObject.Children);
    }

    [Fact]
    public void Bad_slot_keys_rebuild_without_a_crash_and_never_carry_a_non_number_into_the_stats()
    {
        using var w = Hub();
        // One saved item with an unknown name, a quality far out of range, a negative damage and
        // two values that aren't finite.
        Prefs.SetInt("SavedSlot1", 1);
        Prefs.SetString("ItemTypeSlot1", "Banana of Doom");
        Prefs.SetInt("QualitySlot1", 99);
        Prefs.SetInt("DmgSlot1", -40);
        Prefs.SetFloat("CCSlot1", float.NaN);
        Prefs.SetFloat("CFSlot1", float.PositiveInfinity);

        SceneObject.FindFirstOfType<InventoryPage>()!.Open();
        w.Frames(2);
        var slot = Slot(1);
        var worn = Assert.Single(slot.sceneObject.Children);
        Assert.Equal("item_sword_t3", worn.GetComponent<Image>()!.sprite!.name);
        // The name and the negative damage are kept as they stand, while the NaN has become 0.
        Assert.Equal(("Banana of Doom", "Dmg -40", "Crit % 0"), (slot.EQ!.itemqualitytext!.text, slot.EQ.dmgtext!.text, slot.EQ.critchancetext!.text));

        slot.GetComponent<LoadSlotItem1>()!.UnequipSlot();
        Assert.True(float.IsFinite(Prefs.GetFloat(ProfileKeys.CritChance)) && float.IsFinite(Prefs.GetFloat(ProfileKeys.CritFactor)));
        Assert.Equal(5f, Prefs.GetFloat(ProfileKeys.CritChance));
        // Taking off -40 adds it back: 50 + 40 = 90. The crit chance above stays at 5, as the
        // mended value takes off 0.
        Assert.Equal(90, Prefs.GetInt(ProfileKeys.PlayerDamage));
    }

    [Fact]
    public void Equip_with_nothing_touched_and_unequip_of_an_empty_slot_change_nothing()
    {
        using var w = Hub();
        var slot = Slot(2).GetComponent<LoadSlotItem2>()!;
        // Nothing has been dropped yet, so neither call has an item to work on.
        slot.EquipShield();
        slot.UnequipShield();
        AssertStats(slot.kind);
        Assert.Equal(0, Prefs.GetInt("SavedSlot2"));

        // an item already worn is not worn twice by a second press in the same frame
        Drop(w, 2, 10, 20, 5, 1f, 1f);
        slot.EquipShield();
        // The main value of 10 must be added once, not twice, though no frame has passed between
        // the presses.
        slot.EquipShield();
        AssertStats(slot.kind, 10, 20, 5, 1f, 1f);
    }

    [Fact]
    public void A_second_tooltip_canvas_of_a_kind_removes_itself()
    {
        using var w = Hub();
        var copy = new SceneObject("AnotherSwordTooltip");
        copy.AddComponent<tooltipcanvas>();
        w.Frames(2);
        // The whole object goes, not just its component, and the canvas that was there first
        // remains.
        Assert.True(copy.IsDestroyed);
        Assert.Single(w.rt.FindAllOfType<tooltipcanvas>());
    }
}
