/*
 * Covers the scene-state store at two levels. The byte-level tests pass records through
 * SceneStateFormat and back, then feed its list reader spoiled bytes. The world-level tests start
 * from Town, which points the runtime at a scratch folder, loads the hub and steps a few frames,
 * and then work on GlobalControl.Instance or the scene's SaveCallButtons. Loading spans a scene
 * change: the snapshot and the IsSceneBeingLoaded flag must be in place before the scene loads,
 * and frames must run before the result is checked.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Saves;

/// <summary>The scene-state store: its two binary files, the save event of lying potions, and the items laid out again.</summary>
public class SceneStateTests
{
    /// <summary>
    /// Two entries, one filled and one without items, so a zero item count is written and read as
    /// well. The damage cases index into the bytes this list produces, so a change to its shape can
    /// shift what they hit.
    /// </summary>
    static List<SavedDroppableList> SampleLists()
    {
        var town = new SavedDroppableList(1);
        town.SavedPotions.Add(new SavedDroppablePotion { PositionX = 1.1f, PositionY = -2.25f, PositionZ = 0f });
        // The smallest positive float, a very large one and negative zero would not all survive a
        // format that rounds or goes through short text.
        town.SavedSword.Add(new SavedDroppableSword { PositionX = float.Epsilon, PositionY = 1e30f, PositionZ = -0f });
        return new List<SavedDroppableList> { town, new SavedDroppableList(2) };
    }

    [Fact]
    public void Both_files_read_back_exactly_what_was_written()
    {
        var player = new PlayerStatistics { SceneID = 1, PositionX = 0.1f, PositionY = -7.3f, PositionZ = 2, MAXHP = 650, HP = 123, Ammo = 0.3f, XP = 9, LVL = 4 };
        var back = SceneStateFormat.ReadPlayer(SceneStateFormat.WritePlayer(player));
        Assert.Equivalent(player, back, strict: true);

        var lists = SampleLists();
        var read = SceneStateFormat.ReadLists(SceneStateFormat.WriteLists(lists));
        Assert.Equivalent(lists, read, strict: true);
        // Negative zero compares equal to zero, so the comparison above would pass even if the
        // sign were lost.
        Assert.True(float.IsNegative(read[0].SavedSword[0].PositionZ));
    }

    /// <summary>
    /// Offsets count from the file's start. Four 0xFF bytes at 8 make the 32-bit count -1, and the
    /// bytes 00 00 C0 7F at 24 are, in little-endian order, the float 0x7FC00000, a NaN. Some cases
    /// change the array in place, which is harmless because each test case writes its own bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", b => b[..^3] },
        { "another file's magic", b => { b[0] = (byte)'X'; return b; } },
        { "a later version", b => { b[4] = 2; return b; } },
        { "a byte too many", b => b.Append((byte)0).ToArray() },
        { "a count below zero", b => { b[8] = 0xFF; b[9] = 0xFF; b[10] = 0xFF; b[11] = 0xFF; return b; } },
        { "a count past the end", b => { b[16] = 50; return b; } },
        { "a number that is not finite", b => { b[24] = 0; b[25] = 0; b[26] = 0xC0; b[27] = 0x7F; return b; } },
        { "nothing", _ => Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_list_file_is_refused_whole(string damage, Func<byte[], byte[]> spoil)
    {
        var bytes = spoil(SceneStateFormat.WriteLists(SampleLists()));
        var e = Assert.Throws<FormatException>(() => SceneStateFormat.ReadLists(bytes));
        // The case's label is passed as the failure message, so a refusal without a text names the
        // damage that caused it.
        Assert.False(string.IsNullOrEmpty(e.Message), damage);
    }

    /// <summary>The town as a run enters it: with the run's scene-state store and the scene's save keys.</summary>
    static TestWorld Town()
    {
        // The working directory is set before Setup and the scene load; the store's Saves folder
        // is later looked for beneath it.
        var w = new TestWorld();
        w.rt.application.workingDirectory = w.dataDir;
        HearthmoorGame.Setup(w.rt);
        w.rt.LoadFirstScene(HubScene.Name);
        w.Frames(3);
        return w;
    }

    /// <summary>
    /// Puts one health potion at each point and steps two frames before handing them back; removing
    /// them is left to the caller.
    /// </summary>
    static SceneObject[] LayPotions(TestWorld w, params Vector3[] at)
    {
        var potions = at.Select(p => Behaviour.Instantiate(PickupTemplates.HealthPotion, p)).ToArray();
        w.Frames(2);
        return potions;
    }

    [Fact]
    public void A_save_writes_the_scene_s_lying_potions_and_a_load_lays_them_out_again_after_the_scene_loads()
    {
        using var w = Town();
        var store = GlobalControl.Instance!;
        store.InitializeSceneList();
        // Single returns the matching entry itself, so the checks after SaveData look at the same
        // object and need the save to refill it in place.
        var entry = Assert.Single(store.SavedLists, l => l.SceneID == w.rt.scenes.ActiveScene.buildIndex);
        // whatever the entry held before goes
        entry.SavedSword.Add(new SavedDroppableSword());
        // A stray potion at X 99 and a sword that does not lie in the scene would show up below if
        // the save added to the entry instead of replacing its contents.
        entry.SavedPotions.Add(new SavedDroppablePotion { PositionX = 99 });
        var at = new[] { new Vector3(30, 8, 0), new Vector3(31.5f, 8.25f, 0), new Vector3(29, 9.75f, 0) };
        var potions = LayPotions(w, at);

        store.SaveData();
        Assert.Equal(at, entry.SavedPotions.Select(p => new Vector3(p.PositionX, p.PositionY, p.PositionZ)));
        Assert.Empty(entry.SavedSword);
        Assert.True(File.Exists(Path.Combine(w.dataDir, "Saves", "save.dat")));

        // With the potions destroyed and the list emptied, the positions can only come back from
        // the file.
        foreach (var p in potions) Behaviour.Destroy(p);
        store.SavedLists = new List<SavedDroppableList>();
        Assert.True(store.LoadData());
        GlobalControl.IsSceneBeingLoaded = true;
        w.rt.scenes.Load(HubScene.Name);
        w.Frames(3);
        var laid = w.rt.FindAllOfType<PotionDroppable>().Select(p => p.transform.position).ToArray();
        // Both sides are sorted by X, which differs for all three potions (29, 30, 31.5), so the
        // order in which the world finds them does not matter.
        Assert.Equal(at.OrderBy(p => p.X), laid.OrderBy(p => p.X));
    }

    [Fact]
    public void The_scene_list_gets_one_entry_per_scene_however_often_it_is_made_sure_of()
    {
        using var w = Town();
        var store = GlobalControl.Instance!;
        // Counted after the town has loaded, so the equality below also needs the scene's entry to
        // exist already by then.
        int before = store.SavedLists.Count;
        store.InitializeSceneList();
        store.InitializeSceneList();
        Assert.Equal(before, store.SavedLists.Count);
        Assert.Single(store.SavedLists, l => l.SceneID == w.rt.scenes.ActiveScene.buildIndex);
    }

    [Fact]
    public void The_load_key_without_a_snapshot_stays_in_the_scene()
    {
        using var w = Town();
        Assert.Null(GlobalControl.Instance!.LocalCopyOfData);
        SceneObject.FindFirstOfType<SaveCallButtons>()!.LoadButton();
        w.Frames(3);
        Assert.Equal(HubScene.Name, w.rt.scenes.ActiveScene.name);
        Assert.False(GlobalControl.IsSceneBeingLoaded);
    }

    [Fact]
    public void The_load_key_goes_to_the_scene_of_the_snapshot_saved()
    {
        using var w = Town();
        SceneObject.FindFirstOfType<SaveCallButtons>()!.SaveButton();
        Assert.Equal(w.rt.scenes.ActiveScene.buildIndex, GlobalControl.Instance!.LocalCopyOfData!.SceneID);
        // Leaving for the dungeon first means a return to the hub has to come from the snapshot's
        // scene, not from staying put.
        w.rt.scenes.Load(DungeonFlow.SceneName);
        w.Frames(12);
        SceneObject.FindFirstOfType<SaveCallButtons>()!.LoadButton();
        w.Frames(3);
        Assert.Equal(HubScene.Name, w.rt.scenes.ActiveScene.name);
        Assert.True(GlobalControl.IsSceneBeingLoaded);
    }
}
