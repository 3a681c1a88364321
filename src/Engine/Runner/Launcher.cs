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
        if (ArgumentProblem(options) is { } problem)
        {
            stderr.WriteLine(problem);
            return UsageError;
        }

        if (options.Bench) return RunBenchmarks(game, options.BenchFilter, stdout);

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
            if (options.Seed is { } seed) rt.random.Seed(seed);
            game.Setup(rt);
            if (options.ListTemplates)
            {
                // the names a script's spawn takes; nothing is loaded or written
                foreach (var name in rt.templates.Names.Order(StringComparer.Ordinal)) stdout.WriteLine(name);
                return Ok;
            }
            string first = options.Scene ?? game.FirstScene;
            if (rt.scenes.IndexOf(first) < 0)
            {
                stderr.WriteLine($"no scene named {first}");
                return UsageError;
            }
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
                for (int i = 0; (options.Frames == null || i < options.Frames) && !host.ShouldStop; i++) host.RunFrame();
            }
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
        }
    }

    /// <summary>Writes the profile whatever ended the run; a failed write is said on standard error and exits 4 unless the run already failed harder.</summary>
    static int SaveOnTheWayOut(Host? host, TextWriter stderr, int code)
    {
        var prefs = host?.Runtime?.prefs;
        if (prefs == null || prefs.Save()) return code;
        stderr.WriteLine($"the profile was not saved: {prefs.SaveProblem}");
        return code is UsageError or Crashed ? code : NotSaved;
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
