/*
 * Runs the game from short command scripts and judges it by exit code, output, error text and the
 * files left in a data directory. GameRun.Script takes a stored script, GameRun.Text one written
 * in the test. A test that needs state carried from one run to the next passes both the same
 * directory.
 */
namespace Hearthmoor.Tests.Game;

public class RunnerTests
{
    [Fact]
    public void A_preference_saved_in_one_run_is_read_back_in_the_next()
    {
        var dir = GameRun.NewDataDir();
        Assert.Equal(0, GameRun.Script("prefs-write.txt", dir).ExitCode);
        var second = GameRun.Script("prefs-read.txt", dir);
        Assert.True(second.ExitCode == 0, second.Errors);
    }

    [Fact]
    public void Garbage_in_every_data_file_still_gives_a_normal_start_and_names_the_bad_file()
    {
        var dir = GameRun.NewDataDir();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "\u0001\u0002 garbage {{{");
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        foreach (var slot in new[] { "playerSlot1", "playerSlot2", "playerSlot3" })
            File.WriteAllText(Path.Combine(dir, "data", slot), "not json");
        File.WriteAllText(Path.Combine(dir, "saveload.json"), "[[[");
        // The start must survive all the broken files at once; prefs.json is the one checked for
        // being named and set aside under .bad.
        var run = GameRun.Script("start-menu.txt", dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("prefs.json", run.Output);
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json.bad")));
    }

    [Fact]
    public void Sound_effects_play_by_their_exact_names_and_overlap()
    {
        var run = GameRun.Script("play-sound.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    /// <summary>
    /// Code 1 means an expectation did not hold; code 2 means the script itself could not be
    /// carried out, such as an unknown command, button or type, or a method that does not fit the
    /// arguments.
    /// </summary>
    [Theory]
    [InlineData("expect scene Nowhere\n", 1, "line 1")]
    [InlineData("frames 1\nbogus command\n", 2, "unknown command")]
    [InlineData("click NoSuchButton\n", 2, "NoSuchButton")]
    [InlineData("expect field NoSuchType x == 1\n", 2, "no type named")]
    [InlineData("call StartMenuMusic PlaySound\n", 2, "taking 0")]
    public void Failed_expectations_and_script_errors_give_their_exit_codes(string script, int code, string message)
    {
        var run = GameRun.Text(script);
        Assert.Equal(code, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void The_dump_lists_scene_prefs_and_objects()
    {
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "state.json");
        // The preference is set first so that its stored type can be read back from the dump.
        var run = GameRun.Text($"pref float CritChance 5.5\nframes 3\ndump \"{dump}\"\n", dir);
        Assert.Equal(0, run.ExitCode);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        var root = doc.RootElement;
        Assert.Equal("StartMenu", root.GetProperty("scene").GetString());
        Assert.Equal("float", root.GetProperty("prefs").GetProperty("CritChance").GetProperty("type").GetString());
        Assert.Contains(root.GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == "AudioManager");
    }

    [Fact]
    public void A_seeded_headless_run_repeats_exactly()
    {
        string Dump()
        {
            // A new directory per run keeps preferences saved by the first from reaching the
            // second.
            var dir = GameRun.NewDataDir();
            var path = Path.Combine(dir, "state.json");
            var run = GameRun.Text($"click Play\nframes 2\npref int DungeonLevel 6\nload Dungeon\nframes 20\nstick 1 0.3 1\ndump \"{path}\"\n", dir);
            Assert.True(run.ExitCode == 0, run.Errors);
            return File.ReadAllText(path);
        }
        // The dumps are compared as whole text, so one differing number anywhere fails the test.
        Assert.Equal(Dump(), Dump());
    }
}
