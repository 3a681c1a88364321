using Engine;

namespace Hearthmoor.Tests.Engine;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_save_and_reload_with_their_types_and_case_sensitive_keys()
    {
        var dir = Directory.CreateTempSubdirectory("prefs").FullName;
        var store = new PreferenceStore(dir);
        store.SetInt("Gold", 30);
        store.SetFloat("CritChance", 5.1f);
        store.SetString("ItemTypeSlot1", "Rusty Sword");
        store.SetInt("gold", 1);
        store.Save();

        var again = new PreferenceStore(dir);
        Assert.Equal(30, again.GetInt("Gold"));
        Assert.Equal(1, again.GetInt("gold"));
        Assert.Equal(5.1f, again.GetFloat("CritChance"));
        Assert.Equal("Rusty Sword", again.GetString("ItemTypeSlot1"));
        Assert.Equal(500, again.GetInt("playerMaxHealth", 500));
        Assert.Equal(0, again.GetInt("CritChance"));
        again.DeleteKey("Gold");
        Assert.False(again.HasKey("Gold"));
        again.DeleteAll();
        Assert.Empty(again.Keys);
        Assert.False(File.Exists(Path.Combine(dir, PreferenceStore.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Gold\": {\"type\": \"int\", \"value\": \"lots\"}}")]
    [InlineData("{\"Gold\": {\"type\": \"blob\", \"value\": 1}}")]
    public void A_file_that_cannot_be_read_is_set_aside_and_the_store_starts_empty(string garbage)
    {
        using var w = new TestWorld();
        var dir = Directory.CreateTempSubdirectory("prefs").FullName;
        var path = Path.Combine(dir, PreferenceStore.FileName);
        File.WriteAllText(path, garbage);
        var store = new PreferenceStore(dir);
        Assert.Empty(store.Keys);
        Assert.True(File.Exists(path + ".bad"));
        Assert.Equal(garbage, File.ReadAllText(path + ".bad"));
        Assert.True(Log.Count(path) >= 1);
        store.SetInt("Gold", 1);
        store.Save();
        Assert.Equal(1, new PreferenceStore(dir).GetInt("Gold"));
    }
}
