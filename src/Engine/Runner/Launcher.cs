namespace Engine;

/// <summary>Starts a game from its command line: window or headless, optional script, screenshot and benchmarks.</summary>
public static class Launcher
{
    public const int Ok = 0, ExpectFailed = 1, UsageError = 2, Crashed = 3;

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

        Application.productName = game.ProductName;
        if (options.DataDir != null) Application.persistentDataPath = Path.GetFullPath(options.DataDir);
        if (options.WorkDir != null) Application.workingDirectory = Path.GetFullPath(options.WorkDir);
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        Log.ClearHistory();

        if (options.Bench) return RunBenchmarks(game, options.BenchFilter);

        Host host = null;
        try
        {
            host = MakeHost(game, options);
            if (host == null)
            {
                Console.Error.WriteLine("this build has no window; run it with --headless");
                return UsageError;
            }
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
                var runner = new ScriptRunner(host, game);
                runner.Run(ReadScript(options.Script));
                if (runner.FailedExpectations > 0) code = ExpectFailed;
            }
            else
            {
                for (int i = 0; (options.Frames == null || i < options.Frames) && !host.ShouldStop; i++) host.RunFrame();
            }
            if (options.Screenshot != null && !host.Screenshot(options.Screenshot))
                Console.WriteLine($"screenshot {options.Screenshot}: no window, nothing saved");
            rt.prefs.Save();
            return code;
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine($"script error at {e.Message}");
            return UsageError;
        }
        catch (FileNotFoundException e) when (options.Script != null && e.FileName == options.Script)
        {
            Console.Error.WriteLine($"no script file {options.Script}");
            return UsageError;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e.ToString());
            return Crashed;
        }
        finally
        {
            host?.Dispose();
        }
    }

    static Host MakeHost(GameDefinition game, RunOptions options)
    {
        if (options.Headless) return new HeadlessHost(new Runtime(), options.FrameRate, game.DrawPasses());
        return game.OpenWindow?.Invoke(game);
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
