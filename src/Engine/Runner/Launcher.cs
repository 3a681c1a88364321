namespace Engine;

/// <summary>Starts a game from its command line: window or headless, optional script, screenshot and benchmarks.</summary>
public static class Launcher
{
    public const int Ok = 0, ExpectFailed = 1, UsageError = 2, Crashed = 3;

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

        if (options.Bench) return RunBenchmarks(game, options.BenchFilter, stdout);

        Host host = null;
        try
        {
            host = MakeHost(game, options, stdout);
            var rt = host.Runtime;
            if (options.WorkDir != null) rt.application.workingDirectory = Path.GetFullPath(options.WorkDir);
            if (options.Seed is { } seed) rt.random.Seed(seed);
            game.Setup(rt);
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
                var runner = new ScriptRunner(host, game) { Output = stdout, Errors = stderr };
                runner.Run(ReadScript(options.Script));
                if (runner.FailedExpectations > 0) code = ExpectFailed;
            }
            else
            {
                for (int i = 0; (options.Frames == null || i < options.Frames) && !host.ShouldStop; i++) host.RunFrame();
            }
            if (options.Screenshot != null && !host.Screenshot(options.Screenshot))
                stdout.WriteLine($"screenshot {options.Screenshot}: no window, nothing saved");
            rt.prefs.Save();
            return code;
        }
        catch (ScriptException e)
        {
            stderr.WriteLine($"script error at {e.Message}");
            return UsageError;
        }
        catch (FileNotFoundException e) when (options.Script != null && e.FileName == options.Script)
        {
            stderr.WriteLine($"no script file {options.Script}");
            return UsageError;
        }
        catch (Exception e)
        {
            stderr.WriteLine(e.ToString());
            return Crashed;
        }
        finally
        {
            host?.Dispose();
        }
    }

    static Host MakeHost(GameDefinition game, RunOptions options, TextWriter stdout)
    {
        string dataDir = options.DataDir != null ? Path.GetFullPath(options.DataDir) : null;
        if (options.Headless) return new HeadlessHost(new Runtime(null, dataDir, game.ProductName, stdout.WriteLine), options.FrameRate);
        var window = new RaylibHost(game.Title, 1280, 720, game.DrawPasses());
        window.Attach(new Runtime(RaylibHost.OpenAudio(), dataDir, game.ProductName, stdout.WriteLine));
        return window;
    }

    static IEnumerable<string> ReadScript(string path)
    {
        if (path == "-") return Console.In.ReadToEnd().Split('\n');
        if (!File.Exists(path)) throw new FileNotFoundException("no script", path);
        return File.ReadAllLines(path);
    }

    static int RunBenchmarks(GameDefinition game, string filter, TextWriter stdout)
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
