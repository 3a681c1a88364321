/*
 * Checks the command line runner from outside, by exit code, output and the files left in the data
 * folder. The codes seen here are 0 for success, 1 for an expectation that does not hold, 2 for
 * bad arguments, scripts or folders, 3 for a crash and 4 for a profile that could not be saved; a
 * stop signal gives 128 plus its number. Most tests go through GameRun, the crash test hands
 * Launcher a small game of its own, and the signal and display tests start a GameProcess.
 */
using Engine;

namespace Hearthmoor.Tests.Game;

public class RunnerTests
{
    [Fact]
    public void A_preference_saved_in_one_run_is_read_back_in_the_next()
    {
        // Both runs share this folder, which is the one thing that can carry the preference from
        // the first to the second.
        var dir = GameRun.NewDataDir();
        Assert.Equal(0, GameRun.Script("prefs-write.txt", dir).ExitCode);
        var second = GameRun.Script("prefs-read.txt", dir);
        Assert.True(second.ExitCode == 0, second.Errors);
    }

    [Fact]
    public void The_template_list_names_what_a_script_can_spawn_and_a_spawned_template_stands_where_it_was_put()
    {
        var dir = GameRun.NewDataDir();
        var list = GameRun.Run(new[] { "--list-templates", "--data-dir", dir });
        Assert.True(list.ExitCode == 0, list.Errors);
        var names = list.Output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // The first argument is the larger set: these six names must be in the list, which may
        // hold more.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "Boss", "FireTorch", "DartPillar", "Spikes", "LaserGhost", "Worm" });
        // Listing must not leave a profile behind in the folder.
        Assert.False(File.Exists(Path.Combine(dir, "prefs.json")));

        var run = GameRun.Text("frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 2\nspawn Spikes 300 300\nexpect count PikesHurtPlayer == 1\nspawn NoSuchThing\n", dir);
        // Code 2 comes from the last line on purpose. Had the count been wrong, the run would have
        // ended with 1, so this code and the message together show that the earlier lines passed.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no template named NoSuchThing", run.Errors);
    }

    [Fact]
    public void Garbage_in_every_data_file_still_gives_a_normal_start_and_names_the_bad_file()
    {
        var dir = GameRun.NewDataDir();
        // Each file is broken in its own way, and the start menu script must still pass. The
        // profile is the one checked further: it is named in the output and set aside with .bad
        // added to its name.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "\u0001\u0002 garbage {{{");
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        foreach (var slot in new[] { "playerSlot1", "playerSlot2", "playerSlot3" })
            File.WriteAllText(Path.Combine(dir, "data", slot), "not json");
        File.WriteAllText(Path.Combine(dir, "saveload.json"), "[[[");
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

    [Theory]
    [InlineData("expect scene Nowhere\n", 1, "line 1")]
    [InlineData("frames 1\nbogus command\n", 2, "unknown command")]
    [InlineData("click NoSuchButton\n", 2, "NoSuchButton")]
    [InlineData("expect field NoSuchType x == 1\n", 2, "no type named")]
    [InlineData("call StartMenuMusic PlaySound\n", 2, "taking 0")]
    [InlineData("expect field Application quitOnBackKey == maybe\n", 2, "'maybe' is not true or false")]
    [InlineData("frames -1\n", 2, "line 1: '-1' frames is negative")]
    [InlineData("frames 2\nwait -0.5\n", 2, "line 2: '-0.5' seconds is negative")]
    [InlineData("wait NaN\n", 2, "'NaN' is not a finite number")]
    [InlineData("key NOPE 1\n", 2, "no key named NOPE")]
    [InlineData("key 999 1\n", 2, "no key named 999")]
    [InlineData("key SPACE Infinity\n", 2, "'Infinity' is not a finite number")]
    [InlineData("stick NaN 0 1\n", 2, "'NaN' is not a finite number")]
    [InlineData("stick 0 1 -2\n", 2, "seconds is negative")]
    [InlineData("type\n", 2, "type needs more words")]
    [InlineData("type 123456789012345678901234567890123\n", 2, "type takes at most 32 characters a line")]
    [InlineData("load Nope\n", 2, "line 1: no scene named Nope")]
    [InlineData("teleport NaN 0\n", 2, "'NaN' is not a finite number")]
    [InlineData("set Time timeScale 1e9\n", 2, "takes 0 to 100")]
    [InlineData("set Time timeScale NaN\n", 2, "'NaN' is not a Single")]
    [InlineData("set Time timeScale -1\n", 2, "takes 0 to 100")]
    [InlineData("pref float CritChance -Infinity\n", 2, "is not a Single")]
    [InlineData("frames 1\n\ndump /proc/no/such/place.json\n", 2, "line 3: dump failed")]
    [InlineData("window 1024 10\n", 2, "line 1: window 1024 10 is not a window size")]
    [InlineData("spawn NoSuchThing\n", 2, "line 1: no template named NoSuchThing")]
    [InlineData("spawn GoldCoin 3\n", 2, "X and Y")]
    [InlineData("spawn GoldCoin 3 NaN\n", 2, "'NaN' is not a finite number")]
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
        var run = GameRun.Text($"pref float CritChance 5.5\nframes 3\ndump \"{dump}\"\n", dir);
        Assert.Equal(0, run.ExitCode);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        var root = doc.RootElement;
        Assert.Equal("StartMenu", root.GetProperty("scene").GetString());
        // The type is stored beside each preference, so a float stays a float when read back.
        Assert.Equal("float", root.GetProperty("prefs").GetProperty("CritChance").GetProperty("type").GetString());
        Assert.Contains(root.GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == "AudioManager");
    }

    [Fact]
    public void A_seeded_headless_run_repeats_exactly()
    {
        // Each call uses a fresh folder, so the second run cannot read anything the first one
        // saved. The dumps are compared as text, and any difference in the generated floor or the
        // walk fails the test.
        string Dump()
        {
            var dir = GameRun.NewDataDir();
            var path = Path.Combine(dir, "state.json");
            var run = GameRun.Text($"frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 2\npref int DungeonLevel 6\nload Dungeon\nframes 20\nstick 1 0.3 1\ndump \"{path}\"\n", dir);
            Assert.True(run.ExitCode == 0, run.Errors);
            return File.ReadAllText(path);
        }
        Assert.Equal(Dump(), Dump());
    }

    [Fact]
    public void Help_lists_the_options_and_the_script_commands_without_starting_a_run()
    {
        var run = GameRun.Run(new[] { "--help" });
        Assert.Equal(0, run.ExitCode);
        foreach (var part in new[] { "--replay FILE", "--dump FILE", "--list-templates", "spawn TEMPLATE [X Y]", "expect pref" })
            Assert.Contains(part, run.Output);
    }

    /// <summary>
    /// The value "a file" is a marker, replaced below by the path of a real file. The other values
    /// are passed as written, including the empty and blank ones, which must count as missing.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "", "--data-dir needs a folder")]
    [InlineData("--data-dir", "a file", "is a file, not a folder")]
    [InlineData("--work-dir", "   ", "--work-dir needs a folder")]
    [InlineData("--frames", "-3", "'-3' is negative")]
    [InlineData("--frame-rate", "Infinity", "is not a positive number")]
    [InlineData("--script", "", "--script needs a file name")]
    [InlineData("--window", "1024", "is not a window size")]
    [InlineData("--window", "100x9000", "is not a window size")]
    [InlineData("--window", "axb", "is not a window size")]
    [InlineData("--replay", "", "--replay needs a file name")]
    [InlineData("--replay", "missing.hmr", "cannot read the replay")]
    public void Bad_arguments_say_what_is_wrong_and_exit_2(string option, string value, string message)
    {
        if (value == "a file")
        {
            value = Path.Combine(GameRun.NewDataDir(), "plain.txt");
            File.WriteAllText(value, "not a folder");
        }
        var run = GameRun.Run(new[] { "--headless", option, value });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    /// <summary>
    /// Canvas sizes follow from 1280 x 720. For 1024 x 768 the width stays 1280 and the height is
    /// 768 * 1280 / 1024 = 960; for 2560 x 1080 the height stays 720 and the width is 2560 * 720 /
    /// 1080 = 1706.67. The first size comes from the option, the second from the script.
    /// </summary>
    [Fact]
    public void The_window_size_of_the_command_line_and_of_a_script_lays_the_menus_out()
    {
        var dir = GameRun.NewDataDir();
        var script = Path.Combine(dir, "window.txt");
        // 1024 x 768 is narrower than the reference shape: the width sets the scale and the canvas grows taller;
        // 2560 x 1080 is wider: the height sets it and the canvas grows wider
        File.WriteAllLines(script, new[]
        {
            "frames 1", "expect field Canvas rect.width == 1280", "expect field Canvas rect.height == 960",
            "window 2560 1080", "expect field Canvas rect.width == 1706.6666", "expect field Canvas rect.height == 720",
        });
        var run = GameRun.Run(new[] { "--headless", "--data-dir", dir, "--window", "1024x768", "--script", script });
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    /// <summary>
    /// Skipped for root, whom permission bits do not stop from writing.
    /// </summary>
    [UnixNotRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_data_folder_that_cannot_be_written_is_refused_with_exit_2()
    {
        var dir = GameRun.NewDataDir();
        // Read and execute without write: the folder can be opened and listed, but no file can be
        // created in it.
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var run = GameRun.Run(new[] { "--headless", "--frames", "1", "--data-dir", dir });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("cannot keep files there", run.Errors);
    }

    [Fact]
    public void A_profile_that_cannot_be_read_is_left_untouched_and_the_run_exits_4()
    {
        var dir = GameRun.NewDataDir();
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, "{\"Gold\": {\"type\": \"int\", \"value\": 900}}");
        GameRun.Result run;
        // The open handle with FileShare.None keeps the profile from being read during the run. It
        // is released before the checks below, which need to read the file themselves.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            run = GameRun.Text("pref int Gold 1\nframes 3\n", dir);
        Assert.Equal(4, run.ExitCode);
        Assert.Contains("the profile was not saved", run.Errors);
        Assert.Equal(900, new PreferenceStore(dir).GetInt("Gold"));
        // The .bad name is for damaged contents; a file that merely could not be opened must stay
        // where it is.
        Assert.False(File.Exists(path + ".bad"));
    }

    /// <summary>Throws from its first frame on, as a game bug would.</summary>
    public sealed class Boom : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_crash_still_writes_the_profile_and_names_the_script_line()
    {
        var dir = GameRun.NewDataDir();
        var script = Path.Combine(dir, "crash.txt");
        File.WriteAllText(script, "pref int Gold 7\nframes 5\n");
        var game = new GameDefinition
        {
            FirstScene = "Calm",
            Setup = rt =>
            {
                rt.scenes.Register("Calm", () => { });
                rt.scenes.Register("Boom", () => new SceneObject("bomb").AddComponent<Boom>());
            },
        };
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Launcher.Run(new[] { "--headless", "--data-dir", dir, "--script", script, "--scene", "Boom" }, game, output, errors);
        Assert.Equal(3, code);
        Assert.Contains("crash at script line 2", errors.ToString());
        Assert.Contains("boom", errors.ToString());
        // The preference set before the crash must have reached the disk.
        Assert.Equal(7, new PreferenceStore(dir).GetInt("Gold"));
    }

    /// <summary>
    /// Exit codes follow the shell convention of 128 plus the signal number: 15 gives 143, 2 gives
    /// 130 and 1 gives 129.
    /// </summary>
    [UnixTheory]
    [InlineData(15, 143)]
    [InlineData(2, 130)]
    [InlineData(1, 129)]
    public void A_stop_signal_ends_the_run_after_the_frame_and_the_profile_is_written(int signal, int exitCode)
    {
        var dir = GameRun.NewDataDir();
        var script = Path.Combine(dir, "long.txt");
        // The frame count is far too large to finish, so only the signal can end the run. If the
        // script went on to its last line after the signal, the false expectation would give 1
        // instead of the signal's code.
        File.WriteAllText(script, "pref int Gold 77\necho ready\nframes 100000000\nexpect scene Nowhere\n");
        using var game = new GameProcess(new[] { "--headless", "--data-dir", dir, "--script", script });
        // Waiting for the echo makes sure Gold is already set when the signal is sent; sent
        // earlier, it could arrive before there was anything to save.
        Assert.True(game.ReadUntil("ready"));

        game.Signal(signal);
        var exit = game.WaitForExit();

        Assert.True(exit.Code == exitCode, exit.Errors);
        Assert.Equal(77, new PreferenceStore(dir).GetInt("Gold"));
    }

    [LinuxFact]
    public void Without_a_display_a_window_run_says_so_and_exits_2()
    {
        // There is no --headless here, so a window is wanted. The two names at the end are the
        // environment variables through which X11 and Wayland programs find their display.
        using var game = new GameProcess(new[] { "--frames", "1", "--data-dir", GameRun.NewDataDir() }, "DISPLAY", "WAYLAND_DISPLAY");
        var exit = game.WaitForExit();
        Assert.Equal(2, exit.Code);
        Assert.Contains("no display", exit.Errors);
    }
}
