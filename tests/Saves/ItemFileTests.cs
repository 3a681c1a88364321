/*
 * Saves and loads one item record through ItemSaveLoad and converts arrays of records through
 * JsonHelper. World puts an ItemSaveLoad into a TestWorld; SaveItems then writes saveload.json in
 * that world's data folder, with values supplied by handlers of SaveDataEvent, and LoadData brings
 * them back into saveitems. The event is reached through the type and not an instance, so a
 * handler left on it would fill the records of other tests too.
 */
using System.Text.Json;
using Engine;

namespace Hearthmoor.Tests.Saves;

/// <summary>The item file and the array form of records.</summary>
public class ItemFileTests
{
    /// <summary>
    /// One frame runs before the component is looked up. The caller must dispose the world.
    /// </summary>
    static (TestWorld, ItemSaveLoad) World()
    {
        var w = new TestWorld(() => new SceneObject("Items").AddComponent<ItemSaveLoad>());
        w.Frames(1);
        return (w, SceneObject.FindFirstOfType<ItemSaveLoad>()!);
    }

    /// <summary>
    /// Names are compared as a sequence, so a reordered member fails as well as a missing one.
    /// ItemType must be an empty string, not null.
    /// </summary>
    [Fact]
    public void With_no_handler_the_item_file_holds_an_empty_record_in_its_members_order()
    {
        var (w, items) = World();
        using var _ = w;
        items.SaveItems();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(w.dataDir, "saveload.json")));
        Assert.Equal(new[] { "Damage", "Mana", "Health", "Critchance", "Critfactor", "ItemType", "quality", "ID", "blockpercent",
                             "armor", "hpregen", "manaregen", "jsonData" },
                     doc.RootElement.EnumerateObject().Select(m => m.Name));
        Assert.All(doc.RootElement.EnumerateObject().Where(m => m.Value.ValueKind == JsonValueKind.Number), m => Assert.Equal(0, m.Value.GetDouble()));
        Assert.Equal("", doc.RootElement.GetProperty("ItemType").GetString());
    }

    [Fact]
    public void What_the_handlers_put_in_is_read_back_as_the_same_twelve_values()
    {
        var (w, items) = World();
        using var _ = w;
        Action<ItemFileRecord> fill = r =>
        {
            (r.Damage, r.Mana, r.Health, r.Critchance, r.Critfactor, r.ItemType) = (120, 7, 30, 3.3f, 0.45f, "Sword");
            (r.quality, r.ID, r.blockpercent, r.armor, r.hpregen, r.manaregen) = (3, 81234, 4, 12, 0.7f, 1.9f);
        };
        ItemSaveLoad.SaveDataEvent += fill;
        items.SaveItems();
        // The handler goes before LoadData, so the values checked below can only come from the
        // file.
        ItemSaveLoad.SaveDataEvent -= fill;
        items.LoadData();
        var s = items.saveitems;
        Assert.NotNull(s);
        Assert.Equal((120, 7, 30, 3.3f, 0.45f, "Sword"), (s.Damage, s.Mana, s.Health, s.Critchance, s.Critfactor, s.ItemType));
        Assert.Equal((3, 81234, 4, 12, 0.7f, 1.9f), (s.quality, s.ID, s.blockpercent, s.armor, s.hpregen, s.manaregen));
    }

    [Fact]
    public void A_missing_item_file_leaves_the_record_as_it_was()
    {
        var (w, items) = World();
        using var _ = w;
        var before = items.saveitems = new SaveItems { Damage = 5 };
        items.LoadData();
        // Same compares references: a load without a file must not even swap in an equal copy.
        Assert.Same(before, items.saveitems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arrays_of_records_go_to_their_items_form_and_back(bool pretty)
    {
        // The second record leaves most members unset, so defaults have to survive the trip too.
        var records = new[] { new SaveItems { ID = 1, ItemType = "Helm", hpregen = 0.1f }, new SaveItems { Damage = -4 } };
        var json = JsonHelper.ToJson(records, pretty);
        Assert.StartsWith("{", json.TrimStart());
        Assert.Contains("\"Items\"", json);
        Assert.Equivalent(records, JsonHelper.FromJson<SaveItems>(json), strict: true);
        // Text that is not JSON gives null and no exception.
        Assert.Null(JsonHelper.FromJson<SaveItems>("not json"));
    }
}
