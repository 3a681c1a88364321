namespace Engine;

/// <summary>Starts a game from its command line: window or headless, optional script, screenshot and benchmarks.</summary>
public static class Launcher
{
    /// <summary>
    /// Exit codes: 0 the run ended normally and every expectation held; 1 an expectation failed; 2 a usage or script
    /// error; 3 a crash; 4 the profile could not be written at the end (this outranks 0, 1 and the signal codes);
    /// 128 + the signal's number when SIGTERM, SIGINT or SIGHUP stopped the run (143, 130, 129).
    /// </summary>
    public const int Ok = 0, ExpectFailed = 1, UsageError = 2, Crashed = 3, NotSaved = 4, StoppedBySignal = 128;

    /// <summary>Runs the game with its output and errors on the console.</summary>
    public static int Run(string[] args, GameDefinition game) => Run(args, game, Console.Out, Console.Error);

    /// <summary>Runs the game with its output (the log among it) and its errors written to the given writers.</summary>
    public static int Run(string[] args, GameDefinition game, TextWriter stdout, TextWriter stderr)
    {
        RunOptions options;
        try { options = RunOptions.Parse(args); }
        catch (UsageException e)
        {
            stderr.WriteLine(e.Message);
            stderr.WriteLine(RunOptions.Usage);
            return UsageError;
        }
        if (options.ShowHelp)
        {
            stdout.WriteLine(RunOptions.Help);
            return Ok;
        }
        if (ArgumentProblem(options) is { } problem)
        {
            stderr.WriteLine(problem);
            return UsageError;
        }

        if (options.Bench) return RunBenchmarks(game, options.BenchFilter, stdout);

        ReplayPlayer? replay = null;
        string? scratch = null;
        if (options.Replay != null)
        {
            try { replay = ReplayPlayer.Open(options.Replay); }
            catch (ReplayException e)
            {
                stderr.WriteLine(e.Message);
                return UsageError;
            }
            if (replay.start.game != game.ProductName)
            {
                stderr.WriteLine($"{options.Replay} is a replay of {replay.start.game}, not of {game.ProductName}");
                replay.Dispose();
                return UsageError;
            }
            if (ReplayFolder(options, replay, stderr) is not { } folder)
            {
                replay.Dispose();
                return UsageError;
            }
            if (folder.scratch) scratch = options.DataDir;
        }

        Host? host = null;
        ScriptRunner? runner = null;
        try
        {
            host = MakeHost(game, options, stdout);
            if (host == null)
            {
                stderr.WriteLine("this build has no window; run it with --headless");
                return UsageError;
            }
            using var signals = new StopSignals(host);
            var rt = host.Runtime;
            if (options.WorkDir != null) rt.application.workingDirectory = Path.GetFullPath(options.WorkDir);
            if (replay != null)
            {
                if (replay.start.buttonBits != rt.input.ButtonBits)
                {
                    stderr.WriteLine($"{options.Replay} was recorded with another set of keys and buttons than this build's");
                    return UsageError;
                }
                rt.random.Seed(replay.start.seed);
                // the scene-state files too stay out of the player's folders
                if (options.WorkDir == null) rt.application.workingDirectory = Path.Combine(rt.application.persistentDataPath, "work");
            }
            else
            {
                if (options.Seed is { } seed) rt.random.Seed(seed);
                if (!options.ListTemplates) rt.recorder = new ReplayRecorder(game.ProductName, rt.random.seed, rt.application.persistentDataPath);
            }
            game.Setup(rt);
            if (options.ListTemplates)
            {
                // the names a script's spawn takes; nothing is loaded or written
                foreach (var name in rt.templates.Names.Order(StringComparer.Ordinal)) stdout.WriteLine(name);
                return Ok;
            }
            // the command line's window size over the one the game keeps in its settings
            if (options.Window is { } asked) rt.screen.RequestSize(asked);
            host.ApplyScreen();
            string first = replay?.start.scene ?? options.Scene ?? game.FirstScene;
            if (rt.scenes.IndexOf(first) < 0)
            {
                stderr.WriteLine($"no scene named {first}");
                return UsageError;
            }
            if (replay != null) rt.actions.Map = replay.start.bindings;
            rt.recorder?.Begin(first, rt.actions.Map, rt.input);
            rt.LoadFirstScene(first);

            int code = Ok;
            if (options.Script != null)
            {
                runner = new ScriptRunner(host, game) { Output = stdout, Errors = stderr };
                runner.Run(ReadScript(options.Script));
                if (runner.FailedExpectations > 0) code = ExpectFailed;
            }
            else
            {
                if (replay != null)
                {
                    runner = new ScriptRunner(host, game) { Output = stdout, Errors = stderr };
                    replay.RunCommand = runner.Replay;
                    host.Playback = replay;
                }
                for (int i = 0; (options.Frames == null || i < options.Frames) && !host.ShouldStop; i++) host.RunFrame();
                replay?.RunTrailing();
            }
            if (options.Dump != null && !TryDump(rt, options.Dump, stderr)) code = UsageError;
            if (options.Screenshot != null && !host.Screenshot(options.Screenshot))
                stdout.WriteLine($"screenshot {options.Screenshot}: no window, nothing saved");
            if (host.StopSignal != 0) code = StoppedBySignal + host.StopSignal;
            return SaveOnTheWayOut(host, stderr, code);
        }
        catch (ScriptException e)
        {
            stderr.WriteLine($"script error at {e.Message}");
            return SaveOnTheWayOut(host, stderr, UsageError);
        }
        catch (FileNotFoundException e) when (options.Script != null && e.FileName == options.Script)
        {
            stderr.WriteLine($"no script file {options.Script}");
            return SaveOnTheWayOut(host, stderr, UsageError);
        }
        catch (Exception e)
        {
            if (runner?.CrashLine is { } line) stderr.WriteLine($"crash at script line {line}:");
            stderr.WriteLine(e.ToString());
            return SaveOnTheWayOut(host, stderr, Crashed);
        }
        finally
        {
            host?.Dispose();
            replay?.Dispose();
            if (scratch != null) DeleteScratch(scratch);
        }
    }

    /// <summary>
    /// Writes the run's replay and the profile whatever ended the run; a failed profile write is said on standard
    /// error and exits 4 unless the run already failed harder. A replay that cannot be written is only logged.
    /// </summary>
    static int SaveOnTheWayOut(Host? host, TextWriter stderr, int code)
    {
        KeepReplay(host?.Runtime);
        var prefs = host?.Runtime?.prefs;
        if (prefs == null || prefs.Save()) return code;
        stderr.WriteLine($"the profile was not saved: {prefs.SaveProblem}");
        return code is UsageError or Crashed ? code : NotSaved;
    }

    /// <summary>
    /// The data folder a replay plays in, holding the files its run started with: a temporary one, or the one given,
    /// which must be empty, so a replay never writes over a profile or a save. Null, said on standard error, when
    /// there is none.
    /// </summary>
    static (bool scratch, string path)? ReplayFolder(RunOptions options, ReplayPlayer replay, TextWriter stderr)
    {
        bool scratch = options.DataDir == null;
        if (!scratch && Directory.Exists(options.DataDir) && Directory.EnumerateFileSystemEntries(options.DataDir).Any())
        {
            stderr.WriteLine($"--data-dir {options.DataDir}: a replay plays in an empty data folder of its own, so it writes over nothing");
            return null;
        }
        options.DataDir ??= Directory.CreateTempSubdirectory("replay").FullName;
        try
        {
            replay.start.RestoreInto(options.DataDir);
            return (scratch, options.DataDir);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"{options.Replay} is damaged or its files cannot be written ({e.Message})");
            if (scratch) DeleteScratch(options.DataDir);
            return null;
        }
    }

    static bool TryDump(Runtime rt, string path, TextWriter stderr)
    {
        try { StateDump.Write(rt, path); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"--dump {path}: could not write it ({e.Message})");
            return false;
        }
    }

    static void KeepReplay(Runtime? rt)
    {
        if (rt?.recorder is not { } recorder) return;
        try { recorder.SaveLatest(rt.application.persistentDataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"the replay of this run was not written ({e.Message})");
        }
    }

    static void DeleteScratch(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Folders that cannot hold the game's files, and a window asked for where there is no display.</summary>
    static string? ArgumentProblem(RunOptions options)
    {
        foreach (var (option, folder) in new[] { ("--data-dir", options.DataDir), ("--work-dir", options.WorkDir) })
        {
            if (folder == null) continue;
            if (string.IsNullOrWhiteSpace(folder)) return $"{option} needs a folder, not an empty text";
            if (SafeFile.FolderProblem(folder) is { } why) return $"{option} {folder}: cannot keep files there ({why})";
        }
        // without a display the window library crashes the process instead of saying so
        if (!options.Headless && OperatingSystem.IsLinux() &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return "no display to open a window on (DISPLAY and WAYLAND_DISPLAY are not set); run with --headless, or under a virtual X screen (xvfb-run)";
        return null;
    }

    static Host? MakeHost(GameDefinition game, RunOptions options, TextWriter stdout)
    {
        string? dataDir = options.DataDir != null ? Path.GetFullPath(options.DataDir) : null;
        if (options.Headless) return new HeadlessHost(new Runtime(null, dataDir, game.ProductName, stdout.WriteLine), options.FrameRate, game.DrawPasses());
        return game.OpenWindow?.Invoke(game, dataDir, stdout.WriteLine);
    }

    static string[] ReadScript(string path)
    {
        if (path == "-") return Console.In.ReadToEnd().Split('\n');
        if (!File.Exists(path)) throw new FileNotFoundException("no script", path);
        return File.ReadAllLines(path);
    }

    static int RunBenchmarks(GameDefinition game, string? filter, TextWriter stdout)
    {
        foreach (var (name, bench) in game.Benchmarks)
        {
            if (filter != null && !name.Contains(filter, StringComparison.OrdinalIgnoreCase)) continue;
            stdout.WriteLine($"== {name}");
            stdout.WriteLine(bench());
        }
        return Ok;
    }
}
