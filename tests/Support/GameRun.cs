using Engine;

namespace Hearthmoor.Tests;

/// <summary>Runs the real game headless through its command line, in this process, and reports what it said.</summary>
public static class GameRun
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string ScriptPath(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", name);

    /// <summary>Runs a script file from tests/scripts with the given data folder (a fresh one when null).</summary>
    public static Result Script(string scriptName, string? dataDir = null, params string[] extra) =>
        Run(new[] { "--headless", "--seed", "1", "--script", ScriptPath(scriptName), "--data-dir", dataDir ?? NewDataDir() }.Concat(extra).ToArray());

    /// <summary>Runs script text written to a temporary file.</summary>
    public static Result Text(string script, string? dataDir = null, params string[] extra)
    {
        var path = Path.Combine(NewDataDir(), "script.txt");
        File.WriteAllText(path, script);
        return Run(new[] { "--headless", "--seed", "1", "--script", path, "--data-dir", dataDir ?? NewDataDir() }.Concat(extra).ToArray());
    }

    public static Result Run(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Launcher.Run(args, HearthmoorGame.Definition(), output, errors);
        return new Result(code, output.ToString(), errors.ToString());
    }

    public static string NewDataDir() => ScratchFolders.New("run");
}
