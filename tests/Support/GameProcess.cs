using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hearthmoor.Tests;

/// <summary>The built game started as a child process, for what only a process shows: signals, a missing display.</summary>
public sealed class GameProcess : IDisposable
{
    public sealed record Exit(int Code, string Output, string Errors);

    readonly Process process;
    readonly Task<string> errors;
    readonly System.Text.StringBuilder output = new();

    public GameProcess(string[] args, params string[] unsetEnvironment)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hearthmoor.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var name in unsetEnvironment) start.Environment.Remove(name);
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    static string DotnetHost() =>
        Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";

    /// <summary>Reads standard output until a line holds the text (the game says it got there); false if it ended first.</summary>
    public bool ReadUntil(string text)
    {
        for (var line = process.StandardOutput.ReadLine(); line != null; line = process.StandardOutput.ReadLine())
        {
            output.AppendLine(line);
            if (line.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Signal(int signal) => Assert.Equal(0, kill(process.Id, signal));

    public Exit WaitForExit()
    {
        // read on the side: reading to the end first would wait for a hung game past the bound
        var rest = process.StandardOutput.ReadToEndAsync();
        // a bound for a hung game, not a pause: a healthy run ends long before it
        if (!process.WaitForExit(TimeSpan.FromMinutes(2))) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        output.Append(rest.Result);
        return new Exit(process.ExitCode, output.ToString(), errors.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
