#nullable enable
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Times frames the same way in the game and in the bare program: the calling thread's CPU time spent on the
/// frame's logic and on issuing its drawing (what the thread did, not what it waited for), and the whole frame on
/// the wall clock, swap included, over rounds of at least a given length after a warm-up.
/// </summary>
public static class FrameClock
{
    /// <summary>Per frame of one round: logic and drawing in CPU microseconds of this thread, the whole frame in wall microseconds.</summary>
    public readonly record struct Round(int frames, double logicUs, double drawUs, double frameUs);

    /// <summary>Runs frames (logic, drawing, then presenting) for the warm-up, then measures them for at least the given seconds.</summary>
    public static Round Measure(Action logic, Action draw, Action present, double warmSeconds, double seconds)
    {
        for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < warmSeconds;) { logic(); draw(); present(); }
        long logicNs = 0, drawNs = 0;
        int frames = 0;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            long t0 = ThreadNs();
            logic();
            long t1 = ThreadNs();
            draw();
            long t2 = ThreadNs();
            present();
            logicNs += t1 - t0;
            drawNs += t2 - t1;
            frames++;
        }
        double us = wall.Elapsed.TotalMilliseconds * 1000;
        return new Round(frames, logicNs / 1000.0 / frames, drawNs / 1000.0 / frames, us / frames);
    }

    /// <summary>The middle value.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        int m = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[m] : (sorted[m - 1] + sorted[m]) / 2;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long seconds, nanoseconds; }

    const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>This thread's CPU time in nanoseconds on Linux; elsewhere the wall clock stands in.</summary>
    public static long ThreadNs()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0) return t.seconds * 1_000_000_000 + t.nanoseconds;
        return (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
    }
}
