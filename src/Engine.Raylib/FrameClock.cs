using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Times frames the same way in the game and in the bare program: the calling thread's CPU time spent on the
/// frame's logic, on issuing its drawing and on presenting it (what the thread did, not what it waited for), and the
/// whole frame on the wall clock, over rounds of at least a given length after a warm-up.
/// </summary>
public static class FrameClock
{
    /// <summary>Per frame of one round: logic, drawing and presenting in CPU microseconds of this thread, the whole frame in wall microseconds.</summary>
    public readonly record struct Round(int frames, double logicUs, double drawUs, double presentUs, double frameUs)
    {
        /// <summary>What the frame cost this thread before presenting: the logic and the issuing of its drawing.</summary>
        public double cpuUs => logicUs + drawUs;

        /// <summary>One line of figures, as the bare program prints it and the benchmark reads it back.</summary>
        public override string ToString() =>
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{frames} {logicUs:R} {drawUs:R} {presentUs:R} {frameUs:R}");

        public static Round? Parse(string line)
        {
            var f = line.Trim().Split(' ');
            var inv = System.Globalization.CultureInfo.InvariantCulture;
            if (f.Length != 5 || !int.TryParse(f[0], inv, out int frames)) return null;
            var us = new double[4];
            for (int i = 0; i < 4; i++)
                if (!double.TryParse(f[i + 1], System.Globalization.NumberStyles.Float, inv, out us[i])) return null;
            return new Round(frames, us[0], us[1], us[2], us[3]);
        }
    }

    /// <summary>Runs frames (logic, drawing, then presenting) for the warm-up, then measures them for at least the given seconds.</summary>
    public static Round Measure(Action logic, Action draw, Action present, double warmSeconds, double seconds)
    {
        for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < warmSeconds;) { logic(); draw(); present(); }
        long logicNs = 0, drawNs = 0, presentNs = 0;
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
            long t3 = ThreadNs();
            logicNs += t1 - t0;
            drawNs += t2 - t1;
            presentNs += t3 - t2;
            frames++;
        }
        double us = wall.Elapsed.TotalMilliseconds * 1000;
        return new Round(frames, logicNs / 1000.0 / frames, drawNs / 1000.0 / frames, presentNs / 1000.0 / frames, us / frames);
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
