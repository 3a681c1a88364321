using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// While it lives, the window library's own log is off and, on Linux and macOS, what native code writes to the
/// process's standard error goes nowhere; disposing puts both back. Only for calls whose failure the caller reports itself.
/// </summary>
sealed class QuietNativeOutput : IDisposable
{
    const int StandardError = 2, WriteOnly = 1;
    readonly int saved = -1;

    public QuietNativeOutput()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int nowhere = open("/dev/null", WriteOnly);
            if (nowhere < 0) return;
            saved = dup(StandardError);
            if (saved >= 0 && dup2(nowhere, StandardError) < 0)
            {
                _ = close(saved);
                saved = -1;
            }
            _ = close(nowhere);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { saved = -1; }
    }

    public void Dispose()
    {
        if (saved >= 0)
        {
            // nothing more to do if standard error cannot be put back
            _ = dup2(saved, StandardError);
            _ = close(saved);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)] static extern int open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] static extern int dup2(int fd, int fd2);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
}
