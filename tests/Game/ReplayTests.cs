/*
 * Covers recording a run and playing it back. Some tests run the game through its command line,
 * take the replay it left in its data folder, play that with --replay and compare the two state
 * dumps as text. Others drive ReplayRecorder and ReplayPlayer directly: Begin, then one Capture a
 * frame, then SaveLatest, Keep or ToBytes, and on the other side Open, RestoreInto and one Next a
 * frame. The rest check what is refused, which files are kept, and that playback leaves the source
 * folder alone.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Game;

public class ReplayTests
{
    static string Replays(string dataDir) => Path.Combine(dataDir, ReplayRecorder.Folder);

    /// <summary>
    /// GetFiles promises no order, so the paths are sorted; the tests rely on file names that sort
    /// in the order they were written. Subfolders are not searched, which leaves the kept replays
    /// out.
    /// </summary>
    static string[] LatestRuns(string dataDir) =>
        Directory.GetFiles(Replays(dataDir), "*" + ReplayRecorder.Extension).OrderBy(f => f, StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_recorded_scripted_run_replays_to_an_identical_dump()
    {
        var dir = GameRun.NewDataDir();
        string recorded = Path.Combine(dir, "recorded.json"), replayed = Path.Combine(dir, "replayed.json");
        // keys, the stick, taps, moves, spawns and profile writes, through the town into a floor
        var run = GameRun.Text(
            "frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 5\nkey RIGHT 0.4\nstick 0.3 1 1\nkey SPACE 0.1\ngoto DungeonEntrance\nframes 2\n" +
            "click EnterYes\nframes 20\nstick -1 0.2 0.8\nkey SPACE 0.2\nspawn LootChest\nframes 10\n" +
            $"pref int Gold 77\nkey Z 0.1\ndump \"{recorded}\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        // A scripted run records itself without being asked, and must leave exactly one replay.
        var replay = Assert.Single(LatestRuns(dir));

        var play = GameRun.Run(new[] { "--headless", "--replay", replay, "--dump", replayed });
        Assert.True(play.ExitCode == 0, play.Errors);
        // Guards the comparison below: two equal dumps of a run that never reached the floor would
        // prove nothing.
        Assert.Contains("\"Dungeon\"", File.ReadAllText(replayed));
        Assert.Equal(File.ReadAllText(recorded), File.ReadAllText(replayed));
    }

    [Fact]
    public void A_run_begun_with_a_typed_seed_replays_to_the_same_seed_and_floor()
    {
        var dir = GameRun.NewDataDir();
        string recorded = Path.Combine(dir, "recorded.json"), replayed = Path.Combine(dir, "replayed.json");
        var run = GameRun.Text("frames 1\nclick Play\nclick NewGame\nframes 30\nkey UP 0.05\ntype 4\ntype 2\nkey ENTER 0.05\nframes 3\n" +
                               $"goto DungeonEntrance\nframes 2\nclick EnterYes\nframes 20\ndump \"{recorded}\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        // Shows that the typed 4 and 2 became the seed before playback is tested; otherwise two
        // runs that both ignored the typing could still agree.
        Assert.Contains("new game: seed 42", run.Output);

        var play = GameRun.Run(new[] { "--headless", "--replay", Assert.Single(LatestRuns(dir)), "--dump", replayed });
        Assert.True(play.ExitCode == 0, play.Errors);
        Assert.Contains("new game: seed 42", play.Output);
        Assert.Equal(File.ReadAllText(recorded), File.ReadAllText(replayed));
    }

    [Fact]
    public void Every_frame_time_and_input_comes_back_as_the_frame_read_it()
    {
        var dir = GameRun.NewDataDir();
        // The fixed seed makes the same inputs come up in every test run, so a failure can be
        // repeated.
        var random = new Random(4);
        using var recording = new Runtime(null, dir);
        var input = recording.input;
        var seen = new List<(float, string)>();
        // The profile and the slot file must exist before Begin, because the replay is expected to
        // carry the files the run started with. The quotes in the name and the nested data folder
        // test that text and paths survive the trip.
        var prefs = new PreferenceStore(dir);
        prefs.SetInt("Gold", 12);
        prefs.SetString("SavedSlot1Name", "Sword of \"dawn\"");
        prefs.Save();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "playerSlot2"), "{\"slot\": 2}");
        var recorder = new ReplayRecorder("Hearthmoor", -77, dir);
        recorder.Begin("StartMenu", GameActions.Defaults(), input);
        // Every seventh frame lasts 1/30 second, the others 1/60 plus 0, 0.0001 or 0.0002: frame 8
        // has 8 % 3 = 2 and lasts about 0.01687.
        for (int frame = 0; frame < 400; frame++)
        {
            // a window's frames: uneven times, keys tapped within a frame, the mouse, the pad, a resize
            float dt = frame % 7 == 0 ? 1f / 30 : 1f / 60 + frame % 3 * 1e-4f;
            var key = (Key)random.Next(1, 40);
            if (random.Next(5) == 0) input.QueuePress(key);
            if (random.Next(4) == 0) input.SetKey(key, random.Next(2) == 0);
            if (random.Next(6) == 0) input.SetPad((PadButton)random.Next(0, 12), random.Next(2) == 0);
            if (random.Next(3) == 0) input.SetPointer(new Vector2(random.Next(1280), random.Next(720)), random.Next(2) == 0);
            if (random.Next(9) == 0) input.PadStick = new Vector2(random.NextSingle(), -random.NextSingle());
            if (random.Next(11) == 0) input.ScriptedStick = random.Next(2) == 0 ? null : Vector2.UnitX;
            if (frame == 200) input.WindowSize = new Vector2(1920, 1080);
            // Next(-6, 3) gives -6 to 2, so about two frames in nine queue characters, and at most
            // two of them.
            for (int c = random.Next(-6, 3); c > 0; c--) input.QueueChar((char)random.Next('-', 'z'));
            // Given before the capture of frame 50, when frames 0 to 49 are already recorded, so
            // playback must run it with FramesPlayed at 50.
            if (frame == 50) recorder.Command(new[] { "click", "EnterYes" });
            // The state is described and captured before Frame runs. The playback loop describes
            // it at the same point, after Next and before Frame, and the two orders must stay
            // alike for the comparison to hold.
            seen.Add((dt, Describe(input)));
            recorder.Capture(input, dt);
            recording.Frame(dt);
        }
        // No frame follows this command, so Next cannot deliver it; it comes back through
        // RunTrailing, with all 400 frames played.
        recorder.Command(new[] { "pref", "int", "Gold", "5" });
        var path = recorder.SaveLatest(dir);

        var player = ReplayPlayer.Open(path);
        Assert.Equal((-77, "StartMenu"), (player.start.seed, player.start.scene));
        // Paths are relative to the data folder, use forward slashes and come in sorted order.
        Assert.Equal(new[] { "data/playerSlot2", "prefs.json" }, player.start.files.Select(f => f.path));
        var restored = GameRun.NewDataDir();
        player.start.RestoreInto(restored);
        Assert.Equal("Sword of \"dawn\"", new PreferenceStore(restored).GetString("SavedSlot1Name"));
        Assert.Equal("{\"slot\": 2}", File.ReadAllText(Path.Combine(restored, "data", "playerSlot2")));
        // Each action is flattened to its name and key list, so a changed key, a changed key order
        // or a missing action shows up as a different string.
        Assert.Equal(GameActions.Defaults().Actions.Select(a => a.Name + string.Join(",", a.Keys)),
                     player.start.bindings.Actions.Select(a => a.Name + string.Join(",", a.Keys)));
        var commands = new List<(int frame, string)>();
        player.RunCommand = words => commands.Add((player.FramesPlayed, string.Join(' ', words)));
        using var replaying = new Runtime(null, GameRun.NewDataDir());
        var replayed = replaying.input;
        for (int frame = 0; frame < 400; frame++)
        {
            var dt = player.Next(replayed);
            // Frame times are compared exactly, with no tolerance: a replay that rounded them
            // would drift away from its run.
            Assert.Equal(seen[frame], (dt!.Value, Describe(replayed)));
            replaying.Frame(dt.Value);
        }
        // Null marks the end of the recording.
        Assert.Null(player.Next(replayed));
        player.RunTrailing();
        Assert.Equal(new[] { (50, "click EnterYes"), (400, "pref int Gold 5") }, commands);
    }

    /// <summary>
    /// Turns the whole input state into one comparable string. Each key and pad button gives three
    /// digits for held, pressed and released, so 110 is one that went down this frame and is still
    /// held.
    /// </summary>
    static string Describe(InputState s)
    {
        var keys = Enum.GetValues<Key>().Select(k => $"{(s.IsHeld(k) ? 1 : 0)}{(s.WasPressed(k) ? 1 : 0)}{(s.WasReleased(k) ? 1 : 0)}");
        var pad = Enum.GetValues<PadButton>().Select(b => $"{(s.IsHeld(b) ? 1 : 0)}{(s.WasPressed(b) ? 1 : 0)}{(s.WasReleased(b) ? 1 : 0)}");
        return $"{string.Concat(keys)} {string.Concat(pad)} {s.PointerPosition} {s.PointerHeld}{s.PointerPressed}{s.PointerReleased} {s.PadStick} {s.ScriptedStick} {s.WindowSize} {s.Typed}";
    }

    /// <summary>
    /// The last two cases are markers, not contents: "truncated" stands for the first half of a
    /// real replay and "another game" for an intact one recorded under a different game name. The
    /// others are written to the file as they are.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a replay at all")]
    [InlineData("HMRP\u0009rest")]
    [InlineData("HMRP\u0001\u00ff\u00fe garbage that does not inflate")]
    [InlineData("truncated")]
    [InlineData("another game")]
    public void A_file_that_is_no_replay_of_this_game_is_refused_with_exit_2(string contents)
    {
        var dir = GameRun.NewDataDir();
        var path = Path.Combine(dir, "bad.hmr");
        if (contents is "truncated" or "another game")
        {
            var recorder = new ReplayRecorder(contents == "another game" ? "Other" : "Hearthmoor", 1, dir);
            using var rt = new Runtime(null, dir);
            var input = rt.input;
            recorder.Begin("StartMenu", GameActions.Defaults(), input);
            for (int i = 0; i < 50; i++) recorder.Capture(input, 0.01f);
            var bytes = recorder.ToBytes();
            File.WriteAllBytes(path, contents == "truncated" ? bytes[..(bytes.Length / 2)] : bytes);
        }
        else File.WriteAllText(path, contents);
        var run = GameRun.Run(new[] { "--headless", "--replay", path });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("bad.hmr", run.Errors);
    }

    [Theory]
    [InlineData("--seed", "3")]
    [InlineData("--scene", "Dungeon")]
    [InlineData("--script", "s.txt")]
    public void A_replay_starts_from_its_own_seed_and_scene_and_plays_no_script(string option, string value)
    {
        // No x.hmr is created here, so the message has to come from the combination of options and
        // not from reading the file.
        var run = GameRun.Run(new[] { "--headless", "--replay", "x.hmr", option, value });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("it takes no --script, --seed or --scene", run.Errors);
    }

    [Fact]
    public void The_replay_folder_keeps_the_latest_ten_runs_and_every_kept_one()
    {
        var dir = GameRun.NewDataDir();
        using var rt = new Runtime(null, dir);
        var input = rt.input;
        var written = new List<string>();
        string? kept = null;
        // Thirteen runs with seeds 0 to 12 leave ten, so runs 0, 1 and 2 are dropped. Run 1 is
        // kept on purpose: its latest file must go while its kept copy stays readable.
        for (int run = 0; run < 13; run++)
        {
            var recorder = new ReplayRecorder("Hearthmoor", run, dir);
            recorder.Begin("StartMenu", GameActions.Defaults(), input);
            recorder.Capture(input, 0.01f);
            written.Add(recorder.SaveLatest(dir));
            if (run == 1) kept = recorder.Keep(dir);
        }
        Assert.Equal(written.Skip(3), LatestRuns(dir));
        Assert.Equal(1, ReplayPlayer.Open(kept!).start.seed);
        Assert.Equal(Path.Combine(Replays(dir), ReplayRecorder.KeptFolder), Path.GetDirectoryName(kept));
    }

    [Fact]
    public void Keeping_the_run_so_far_writes_a_replay_of_it_beside_the_latest_ones()
    {
        var dir = GameRun.NewDataDir();
        Assert.Equal(0, GameRun.Text("click Play\nframes 3\npref int Gold 40\ncall Replays KeepThisRun\nframes 3\n", dir).ExitCode);
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(Replays(dir), ReplayRecorder.KeptFolder)));
        var player = ReplayPlayer.Open(kept);
        // KeepThisRun is called three frames before the script ends, so the kept replay must be
        // shorter than the one saved at the end.
        Assert.True(player.FrameCount < ReplayPlayer.Open(Assert.Single(LatestRuns(dir))).FrameCount);
        // played back, the kept run keeps nothing: a replay is not recorded
        var play = GameRun.Run(new[] { "--headless", "--replay", kept });
        Assert.True(play.ExitCode == 0, play.Errors);
        Assert.Contains("this run is not recorded", play.Output);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("data/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("")]
    public void A_replay_file_naming_a_place_outside_its_data_folder_is_refused(string path)
    {
        // The inner folder puts the parent, where "../outside" would land, inside this test's own
        // fresh folder, so the check below cannot meet a file left by something else.
        var dir = Path.Combine(GameRun.NewDataDir(), "inner");
        // A valid entry comes first, so the refusal must also work when the bad path is not at the
        // head of the list.
        var start = new ReplayStart { files = { ("prefs.json", new byte[] { 1 }), (path, new byte[] { 2 }) } };
        Assert.Throws<InvalidDataException>(() => start.RestoreInto(dir));
        Assert.False(File.Exists(Path.Combine(dir, "..", "outside")));
    }

    [Fact]
    public void A_replay_starts_from_the_save_files_and_profile_its_run_started_with_and_only_into_an_empty_folder()
    {
        var dir = GameRun.NewDataDir();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Gold\": {\"type\": \"int\", \"value\": 900}}");
        string recorded = Path.Combine(dir, "recorded.json"), replayed = Path.Combine(GameRun.NewDataDir(), "replayed.json");
        Assert.Equal(0, GameRun.Text($"click Play\nframes 3\nexpect pref Gold == 900\ndump \"{recorded}\"\n", dir).ExitCode);
        var replay = Assert.Single(LatestRuns(dir));

        // The recorded run's own folder already holds its profile and replay, so it must be
        // refused as a target.
        var busy = GameRun.Run(new[] { "--headless", "--replay", replay, "--data-dir", dir });
        Assert.Equal(2, busy.ExitCode);
        Assert.Contains("empty data folder", busy.Errors);
        // This folder does not exist yet; playback has to create it and restore the profile there.
        // The dump goes to another folder.
        var into = Path.Combine(GameRun.NewDataDir(), "fresh");
        var play = GameRun.Run(new[] { "--headless", "--replay", replay, "--data-dir", into, "--dump", replayed });
        Assert.True(play.ExitCode == 0, play.Errors);
        Assert.Equal(File.ReadAllText(recorded), File.ReadAllText(replayed));
        Assert.Equal(900, new PreferenceStore(into).GetInt("Gold"));
    }

    [Fact]
    public void A_replay_never_writes_into_the_data_folder_of_the_run_it_came_from()
    {
        var dir = GameRun.NewDataDir();
        Assert.Equal(0, GameRun.Text("click Play\nframes 3\npref int Gold 40\n", dir).ExitCode);
        var replay = Assert.Single(LatestRuns(dir));
        // Changed after the run on purpose: playback sets Gold to 40 again, so a write into this
        // folder would replace the 900.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Gold\": {\"type\": \"int\", \"value\": 900}}");

        var play = GameRun.Run(new[] { "--headless", "--replay", replay });
        Assert.True(play.ExitCode == 0, play.Errors);
        Assert.Equal(900, new PreferenceStore(dir).GetInt("Gold"));
        // Still the one replay from the first run, so playback recorded nothing here.
        Assert.Single(LatestRuns(dir));
    }
}
