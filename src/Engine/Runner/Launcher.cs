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

    public static int Run(string[] args, GameDefinition game)
    {
        RunOptions options;
        try { options = RunOptions.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(RunOptions.Usage);
            return UsageError;
        }
        if (ArgumentProblem(options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return UsageError;
        }

        Application.productName = game.ProductName;
        if (options.DataDir != null) Application.persistentDataPath = Path.GetFullPath(options.DataDir);
        if (options.WorkDir != null) Application.workingDirectory = Path.GetFullPath(options.WorkDir);
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        Log.ClearHistory();

        if (options.Bench) return RunBenchmarks(game, options.BenchFilter);

        Host host = null;
        ScriptRunner runner = null;
        try
        {
            host = MakeHost(game, options);
            using var signals = new StopSignals(host);
            var rt = host.Runtime;
            game.Setup(rt);
            string first = options.Scene ?? game.FirstScene;
            if (rt.scenes.IndexOf(first) < 0)
            {
                Console.Error.WriteLine($"no scene named {first}");
                return UsageError;
            }
            rt.LoadFirstScene(first);

            int code = Ok;
            if (options.Script != null)
            {
                runner = new ScriptRunner(host, game);
                runner.Run(ReadScript(options.Script));
                if (runner.FailedExpectations > 0) code = ExpectFailed;
            }
            else
            {
                for (int i = 0; (options.Frames == null || i < options.Frames) && !host.ShouldStop; i++) host.RunFrame();
            }
            if (options.Screenshot != null && !host.Screenshot(options.Screenshot))
                Console.WriteLine($"screenshot {options.Screenshot}: no window, nothing saved");
            if (host.StopSignal != 0) code = StoppedBySignal + host.StopSignal;
            return SaveOnTheWayOut(host, code);
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine($"script error at {e.Message}");
            return SaveOnTheWayOut(host, UsageError);
        }
        catch (FileNotFoundException e) when (options.Script != null && e.FileName == options.Script)
        {
            Console.Error.WriteLine($"no script file {options.Script}");
            return SaveOnTheWayOut(host, UsageError);
        }
        catch (Exception e)
        {
            if (runner?.CrashLine is { } line) Console.Error.WriteLine($"crash at script line {line}:");
            Console.Error.WriteLine(e.ToString());
            return SaveOnTheWayOut(host, Crashed);
        }
        finally
        {
            host?.Dispose();
        }
    }

    /// <summary>Writes the profile whatever ended the run; a failed write is said on standard error and exits 4 unless the run already failed harder.</summary>
    static int SaveOnTheWayOut(Host host, int code)
    {
        var prefs = host?.Runtime?.prefs;
        if (prefs == null || prefs.Save()) return code;
        Console.Error.WriteLine($"the profile was not saved: {prefs.SaveProblem}");
        return code is UsageError or Crashed ? code : NotSaved;
    }

    /// <summary>Folders that cannot hold the game's files, and a window asked for where there is no display.</summary>
    static string ArgumentProblem(RunOptions options)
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

    static Host MakeHost(GameDefinition game, RunOptions options)
    {
        if (options.Headless) return new HeadlessHost(new Runtime(), options.FrameRate);
        var window = new RaylibHost(game.Title, 1280, 720, game.DrawPasses());
        window.Attach(new Runtime(RaylibHost.OpenAudio()));
        return window;
    }

    static IEnumerable<string> ReadScript(string path)
    {
        if (path == "-") return Console.In.ReadToEnd().Split('\n');
        if (!File.Exists(path)) throw new FileNotFoundException("no script", path);
        return File.ReadAllLines(path);
    }

    static int RunBenchmarks(GameDefinition game, string filter)
    {
        foreach (var (name, bench) in game.Benchmarks)
        {
            if (filter != null && !name.Contains(filter, StringComparison.OrdinalIgnoreCase)) continue;
            Console.WriteLine($"== {name}");
            Console.WriteLine(bench());
        }
        return Ok;
    }
}
