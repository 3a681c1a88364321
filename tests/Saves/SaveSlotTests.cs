/*
 * Saves and loads the three slots by running scripts of menu clicks in a headless game. Most
 * scripts start with SlotScripts.NewGame, change the profile with pref commands, open the slot
 * screen with SlotScripts.OpenSlots and click a slot. Results are checked in three places: expect
 * commands inside the script, a JSON dump read by Prefs and LabelText, and the slot file itself
 * under the data folder. The order of script lines matters, because a save takes the profile as it
 * stands at the click.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Hearthmoor.Tests.Saves;

/// <summary>The three save slots through the real menus: what a slot file holds, and what a load gives back.</summary>
public class SaveSlotTests
{
    /// <summary>
    /// The 91 members of a slot file in the order they must be written. statpoints and statPoints
    /// are two members that differ only in case, so a lookup that ignores case would mix them up.
    /// </summary>
    static readonly string[] Members =
    {
        "ID", "Amounts", "slot1text", "slot2text", "slot3text", "life", "stamina", "DungeonLevel", "gold", "damage", "block",
        "armor", "hpregen", "manaregen", "luck", "level", "Xp", "keys", "critChance", "critFactor", "statpoints",
        "ennemieskilled", "statPoints", "totalstatpoints", "SkillPoints",
        "slot1mana", "slot1hp", "slot1dmg", "slot1CC", "slot1CF", "slot1Itemtype", "slot1quality", "slot1Savebool", "slot1ID",
        "slot2mana", "slot2hp", "slot2block", "slot2CC", "slot2CF", "slot2Itemtype", "slot2quality", "slot2Savebool", "slot2ID",
        "slot3mana", "slot3hp", "slot3armor", "slot3hpregen", "slot3manaregen", "slot3Itemtype", "slot3quality", "slot3Savebool", "slot3ID",
        "slot4mana", "slot4hp", "slot4armor", "slot4hpregen", "slot4manaregen", "slot4Itemtype", "slot4quality", "slot4Savebool", "slot4ID",
        "slot5mana", "slot5hp", "slot5armor", "slot5hpregen", "slot5manaregen", "slot5Itemtype", "slot5quality", "slot5Savebool", "slot5ID",
        "HasFlail", "HasBomb", "HasShield", "HasTurret", "HasMagnet", "sword1", "sword2", "sword3", "arrow1", "arrow2", "arrow3",
        "shield1", "shield2", "shield3", "turret1", "turret2", "turret3", "bomb1", "bomb2", "bomb3", "flail1",
    };

    /// <summary>
    /// The whole profile after a new game, 15 keys. The test compares both ways, so a key added to
    /// the new game must be added here.
    /// </summary>
    static readonly string[] NewGameKeys =
    {
        "CritChance", "CritFactor", "PlayerArmor", "PlayerBlock", "PlayerDamage", "PlayerHpregen", "PlayerManaregen",
        "SavedSlot1", "SavedSlot2", "SavedSlot3", "SavedSlot4", "SavedSlot5", "playerCurrentHealth", "playerMaxHealth", "playerMaxStamina",
    };

    /// <summary>
    /// Maps each key of the dumped profile to its stored type and value. Clone is needed because
    /// the document is disposed on return, and an element still tied to it could no longer be read.
    /// </summary>
    static Dictionary<string, (string type, JsonElement value)> Prefs(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        return doc.RootElement.GetProperty("prefs").EnumerateObject()
                  .ToDictionary(p => p.Name, p => (p.Value.GetProperty("type").GetString()!, p.Value.GetProperty("value").Clone()));
    }

    /// <summary>
    /// Takes the first object of that name and its first Label, and throws if either is missing.
    /// The text is a plain string, so it outlives the disposed document.
    /// </summary>
    internal static string LabelText(string dump, string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var o = doc.RootElement.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);
        var label = o.GetProperty("components").EnumerateArray().First(c => c.GetProperty("type").GetString() == "Label");
        return label.GetProperty("fields").GetProperty("text").GetString()!;
    }

    [Fact]
    public void Right_after_a_new_game_the_profile_holds_exactly_the_starting_keys()
    {
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "new.json");
        // an earlier hero's profile, which the new game wipes
        var run = GameRun.Text($"pref int Gold 400\npref int DungeonLevel 6\npref int lvl 9\npref string ItemTypeSlot1 Sword\nframes 1\n" +
                               $"click Play\nclick NewGame\ndump \"{dump}\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        var prefs = Prefs(dump);
        // Both sides are sorted the same ordinal way, since the order of keys in the dump does not
        // matter.
        Assert.Equal(NewGameKeys.Order(StringComparer.Ordinal), prefs.Keys.Order(StringComparer.Ordinal));
        // The stored type is checked along with the number: 5 kept as an int would fail here.
        Assert.Equal(("float", 5.0), (prefs["CritChance"].type, prefs["CritChance"].value.GetDouble()));
        Assert.Equal(("float", 2.0), (prefs["CritFactor"].type, prefs["CritFactor"].value.GetDouble()));
        Assert.Equal(("int", 50), (prefs["PlayerDamage"].type, prefs["PlayerDamage"].value.GetInt32()));
        Assert.Equal(("int", 500), (prefs["playerMaxHealth"].type, prefs["playerMaxHealth"].value.GetInt32()));
        Assert.Equal(("float", 500.0), (prefs["playerCurrentHealth"].type, prefs["playerCurrentHealth"].value.GetDouble()));
        Assert.Equal(("int", 50), (prefs["playerMaxStamina"].type, prefs["playerMaxStamina"].value.GetInt32()));
        Assert.Equal(("float", 0.0), (prefs["PlayerHpregen"].type, prefs["PlayerHpregen"].value.GetDouble()));
        foreach (var key in new[] { "SavedSlot1", "SavedSlot5", "PlayerBlock", "PlayerArmor" })
            Assert.Equal(("int", 0), (prefs[key].type, prefs[key].value.GetInt32()));
    }

    /// <summary>
    /// Level 3 and dungeon level 2 are set so that the label and the file show values a new game
    /// does not have. Slot 1 is checked as well, by label and by file, to prove the save touched
    /// slot 2 alone.
    /// </summary>
    [Fact]
    public void The_first_save_into_slot_two_writes_its_file_with_the_91_members_in_order()
    {
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "saved.json");
        var run = GameRun.Text(SlotScripts.NewGame + "pref int lvl 3\npref int DungeonLevel 2\n" + SlotScripts.OpenSlots +
                               "click SaveSlot2\nframes 1\n" +
                               "expect field SaveJson SaveMessage.text == \"Succesfully saved your game on Slot 2\"\n" +
                               $"dump \"{dump}\"\n" +
                               // the message goes with the visit: the screen opened again says nothing yet
                               "click ExitSaveMenu\nframes 1\nclick SaveButton\nframes 1\nexpect field SaveJson SaveMessage.text == \"\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal("Player lvl: 3\nDungeon level: 2", LabelText(dump, "Slot2text"));
        Assert.Equal(SaveLoadScreenBuilder.EmptySlot, LabelText(dump, "Slot1text"));

        var path = Path.Combine(dir, "data", "playerSlot2.txt");
        var bytes = File.ReadAllBytes(path);
        Assert.All(bytes, b => Assert.True(b < 128, "the slot file is ASCII"));
        using var doc = JsonDocument.Parse(bytes);
        var members = doc.RootElement.EnumerateObject().ToList();
        // The members are compared as a sequence, so order counts and an extra member fails too.
        Assert.Equal(Members, members.Select(m => m.Name));
        Assert.Equal(0, doc.RootElement.GetProperty("ID").GetArrayLength());
        Assert.Equal(0, doc.RootElement.GetProperty("Amounts").GetArrayLength());
        Assert.Equal(0, doc.RootElement.GetProperty("statpoints").GetInt32());
        Assert.Equal(3, doc.RootElement.GetProperty("level").GetInt32());
        Assert.Equal(50, doc.RootElement.GetProperty("damage").GetInt32());
        // one member a line
        Assert.True(Encoding.ASCII.GetString(bytes).Split('\n').Length > Members.Length);
        Assert.False(File.Exists(Path.Combine(dir, "data", "playerSlot1.txt")));
    }

    /// <summary>
    /// Gives every row of SlotFields.All its own value, saves, wipes the profile, loads and
    /// compares. Because no two rows share a value, two fields swapped in the save or the load show
    /// up.
    /// </summary>
    [Fact]
    public void A_save_and_a_load_of_the_same_slot_give_back_every_value_exactly_and_full_health_and_stamina()
    {
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "loaded.json");
        var script = new StringBuilder(SlotScripts.NewGame);
        var values = new Dictionary<string, string>();
        int i = 0;
        foreach (var row in SlotFields.All)
        {
            i++;
            var type = row.Info.FieldType;
            // values no default has, floats with bits that a careless text form would lose
            string value = type == typeof(int) ? (1000 + i).ToString(CultureInfo.InvariantCulture)
                : type == typeof(float) ? (i + 0.1f / 3f).ToString("R", CultureInfo.InvariantCulture)
                : "Item" + i;
            // The text is kept under the profile key and not the file's member name, because the
            // check after the load looks in the profile.
            values[row.Key] = value;
            string kind = type == typeof(int) ? "int" : type == typeof(float) ? "float" : "string";
            script.Append(CultureInfo.InvariantCulture, $"pref {kind} {row.Key} {value}\n");
        }
        // requiredKey is 1 at the save and 7 before the load, so the final 7 shows that the load
        // neither restores nor deletes it.
        script.Append("pref int requiredKey 1\n");
        script.Append(SlotScripts.OpenSlots + "click SaveSlot1\nframes 1\nclick ExitSaveMenu\nclick Resume\nframes 1\n");
        // what a load must replace, and a key no slot holds
        script.Append("pref delete-all\npref int requiredKey 7\npref float playerCurrentHealth 3\npref float playerCurrentStamina 2\n");
        // The dump comes straight after the load click and before the three frames, so it shows
        // what the load wrote and not what the new scene made of it.
        script.Append(SlotScripts.OpenSlots + $"click LoadSlot1\ndump \"{dump}\"\nframes 3\nexpect scene HearthmoorLvl0\n");
        var run = GameRun.Text(script.ToString(), dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        var prefs = Prefs(dump);
        // fields 6 to 91 but the never-set statpoints
        Assert.Equal(85, values.Count);
        foreach (var row in SlotFields.All)
        {
            // A key the load failed to write throws here, as the dictionary has no entry for it.
            var (type, value) = prefs[row.Key];
            var field = row.Info.FieldType;
            if (field == typeof(int)) Assert.Equal(("int", values[row.Key]), (type, value.GetInt32().ToString(CultureInfo.InvariantCulture)));
            else if (field == typeof(float)) Assert.Equal(("float", float.Parse(values[row.Key], CultureInfo.InvariantCulture)), (type, value.GetSingle()));
            else Assert.Equal(("string", values[row.Key]), (type, value.GetString()));
        }
        // The expected current values are the maxima the slot held, parsed as floats because
        // current health and stamina are stored as floats.
        Assert.Equal(float.Parse(values["playerMaxHealth"], CultureInfo.InvariantCulture), prefs["playerCurrentHealth"].value.GetSingle());
        Assert.Equal(float.Parse(values["playerMaxStamina"], CultureInfo.InvariantCulture), prefs["playerCurrentStamina"].value.GetSingle());
        Assert.Equal(7, prefs["requiredKey"].value.GetInt32());
    }

    [Fact]
    public void Keys_missing_from_the_profile_are_saved_as_the_player_s_maxima_and_the_stats_defaults()
    {
        var dir = GameRun.NewDataDir();
        // The wait lets the player take up 640 and 70 before the keys are deleted, so the save can
        // still find them. Deleted any earlier, those numbers would be nowhere. Damage and the two
        // crit values have no such source here and must come out as 50, 5 and 2, the same as a new
        // game's.
        var run = GameRun.Text(SlotScripts.NewGame + "pref int playerMaxHealth 640\npref int playerMaxStamina 70\nwait 0.1\n" + SlotScripts.OpenSlots +
                               "pref delete playerMaxHealth\npref delete playerMaxStamina\npref delete PlayerDamage\n" +
                               "pref delete CritChance\npref delete CritFactor\nclick SaveSlot1\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, "data", "playerSlot1.txt")));
        var r = doc.RootElement;
        Assert.Equal((640, 70, 50, 5.0, 2.0), (r.GetProperty("life").GetInt32(), r.GetProperty("stamina").GetInt32(),
                     r.GetProperty("damage").GetInt32(), r.GetProperty("critChance").GetDouble(), r.GetProperty("critFactor").GetDouble()));
    }

    /// <summary>
    /// Arrow3 at 0 or 1 must leave one listener on Specialatk after the load, and 2 must leave
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_loaded_slot_binds_the_special_to_its_arrows_or_to_nothing(int arrow3, int handlers)
    {
        // After the load the pause menu is hidden and time runs, yet GameIsPaused is still true.
        // The press of PauseButton therefore clears the flag and leaves timeScale at 1, where a
        // press in normal play would be expected to pause.
        var run = GameRun.Text(SlotScripts.NewGame + $"pref int Arrow3 {arrow3}\n" + SlotScripts.OpenSlots +
                               "click SaveSlot3\nframes 1\nclick LoadSlot3\nframes 3\nexpect scene HearthmoorLvl0\n" +
                               $"expect field LoadStartSceneMenu Specialatk.ListenerCount == {handlers}\n" +
                               "expect count SaveJson == 0\n" +
                               "expect field Time timeScale == 1\nexpect field PauseMenu pauseMenuUI.ActiveSelf == false\n" +
                               "expect field PauseMenu GameIsPaused == true\nclick PauseButton\nframes 1\n" +
                               "expect field PauseMenu GameIsPaused == false\nexpect field Time timeScale == 1\n");
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    /// <summary>
    /// Three frames follow the click so that a wrongly started scene change would have time to
    /// show. The slot screen must stay open and the unsaved 77 gold must stay in the profile.
    /// </summary>
    [Fact]
    public void Loading_an_empty_slot_changes_nothing_in_the_profile_or_the_scene()
    {
        var run = GameRun.Text(SlotScripts.NewGame + "pref int Gold 77\n" + SlotScripts.OpenSlots +
                               "click LoadSlot2\nframes 3\nexpect scene HearthmoorLvl0\nexpect pref Gold == 77\n" +
                               "expect field SaveJson SaveAndLoadCanvas.ActiveSelf == true\n" +
                               "expect field SaveJson Slot2text.text == \"Empty slot\"\n" +
                               // once for each label as the screen opened, once for the load
                               "expect log == 4 \"Directory does not exist\"\n");
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_the_label_keeps_what_the_slot_holds()
    {
        var dir = GameRun.NewDataDir();
        // the slots' folder cannot be made: a file stands where it would go
        File.WriteAllText(Path.Combine(dir, "data"), "not a folder");
        // The failure has to show in three places: the message, the label still reading "Empty
        // slot", and the log, with one failure line and no line claiming a save.
        var run = GameRun.Text(SlotScripts.NewGame + SlotScripts.OpenSlots + "click SaveSlot1\nframes 1\n" +
                               "expect field SaveJson SaveMessage.text == \"Could not save your game on Slot 1\"\n" +
                               "expect field SaveJson Slot1text.text == \"Empty slot\"\n" +
                               "expect log == 1 \"Failed To PlayerInfo Data to: \"\n" +
                               "expect log == 0 \"Saved Data to\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);
    }
}
