/*
 * Compares the cost of the engine's frames with that of replaying their draw calls alone, and
 * returns the figures as text. Run first makes sure of a display and a built bare program, then
 * opens one window that serves all the floors. On each floor it records one frame as a
 * DrawCallList, which it replays in that window and also writes to a temporary file for
 * BareProgram to replay in a child process. Foreseen failures, such as a broken build, come back
 * as the report's text rather than as exceptions.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Times whole windowed frames with the frame cap removed — the game's logic, the issuing of its drawing and the
/// presenting — on floors of 5, 100 and 1600 rooms with the player walking, beside the bare program in bench/BareDraw
/// replaying the very Raylib calls of one of those frames in a window of its own, and the same replay in the game's
/// window (same process and GL context, so what differs from the engine's frame is only the engine). Engine and bare
/// rounds alternate, each engine round on a fresh runtime; every figure is the median of five rounds, with the range.
/// </summary>
public static class DrawBench
{
    const int Runs = 5;
    /// <summary>
    /// All three measurements of a round get the same times, so their figures compare. Five rounds
    /// of three measurements at 2.5 s come to about 37 s a floor, besides opening floors and
    /// starting processes.
    /// </summary>
    const double WarmSeconds = 0.5, Seconds = 2;

    public static string Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return "no display to draw on: run it under a virtual X screen (xvfb-run -a dotnet run -c Release ... --bench draw)";
        var bare = BareProgram.Find();
        if (bare == null) return "bench/BareDraw/BareDraw.csproj not found above the game's folder: run the benchmark from the source tree";
        // Building before the window opens keeps compile time out of the rounds, and Replay's
        // --no-build depends on it.
        if (bare.Build() is { } failed) return failed;

        var report = new StringBuilder();
        var list = Path.Combine(Directory.CreateTempSubdirectory("hearthmoor-draw-bench").FullName, "frame.calls");
        var host = new RaylibHost(HearthmoorGame.Title + " draw benchmark", 1280, 720, GameDefinition.StandardDrawPasses());
        try
        {
            host.RemoveFrameCap();
            // Median frame time keyed by room count, not level; the closing ratio looks up 5 and
            // 1600.
            var frames = new Dictionary<int, double>();
            // A floor here has four rooms more than its level: 1 gives 5, 96 gives 100 and 1596
            // gives 1600. Changing the levels means changing the keys of the closing ratio too.
            foreach (int level in new[] { 1, 96, 1596 })
            {
                var engine = new List<FrameClock.Round>();
                var replayed = new List<FrameClock.Round>();
                var inWindow = new List<FrameClock.Round>();
                DrawCallList? calls = null;
                BenchFloor.Info info = default;
                for (int run = 0; run < Runs; run++)
                {
                    using var floor = BenchFloor.Open(level);
                    host.Attach(floor.rt);
                    info = floor.info;
                    int frame = 0;
                    // Only the first round records, 50 steps into the walk; later rounds replay
                    // that same list, so the replayed work stays constant within a level.
                    if (calls == null)
                    {
                        for (; frame < 50; frame++) floor.Step(frame);
                        calls = host.RecordFrame();
                        File.WriteAllBytes(list, calls.ToBytes());
                    }
                    // The lambda shares the frame counter, so the walk carries on from where the
                    // recording left it instead of jumping back to its start.
                    engine.Add(FrameClock.Measure(() => floor.Step(frame++), host.Draw, RaylibHost.Present, WarmSeconds, Seconds));
                    // Throws if the player died while being measured, so such a round never
                    // reaches the report.
                    floor.CheckPlayer();
                    // The floor leaves the window before the replay, which needs only the recorded
                    // calls, and before the using disposes its runtime.
                    host.Detach();
                    inWindow.Add(calls.MeasureReplay(WarmSeconds, Seconds));
                    // A failed replay ends the whole benchmark, but the lines of the levels
                    // already finished are kept in front of the problem.
                    if (bare.Replay(list, WarmSeconds, Seconds, out string? problem) is { } round) replayed.Add(round);
                    else return report.Append(problem).ToString();
                }
                var e = BenchTiming.MedianOf(engine, r => r.frameUs);
                // Each median is taken on its own, so the logic and drawing figures need not add
                // up to the CPU figure. The ratios divide these medians: 900 µs against 300 µs
                // prints as 3.00.
                double cpu = BenchTiming.Median(engine.Select(r => r.cpuUs)), bareCpu = BenchTiming.Median(replayed.Select(r => r.cpuUs)),
                       sameWindowCpu = BenchTiming.Median(inWindow.Select(r => r.cpuUs));
                frames[info.rooms] = e.frameUs;
                report.AppendLine(CultureInfo.InvariantCulture,
                    $"level {level} ({info.rooms} rooms, {info.enemies} enemies; {Count(calls!)} draw calls of {calls!.textures.Count} textures): " +
                    $"frame {e.frameUs:F0} µs ({BenchTiming.Range(engine, r => r.frameUs, "F0")}), CPU before presenting {cpu:F0} µs " +
                    $"({BenchTiming.Range(engine, r => r.cpuUs, "F0")}: logic {BenchTiming.Median(engine.Select(r => r.logicUs)):F0}, " +
                    $"drawing {BenchTiming.Median(engine.Select(r => r.drawUs)):F0}), presenting {BenchTiming.Median(engine.Select(r => r.presentUs)):F0} µs CPU; " +
                    $"bare program: frame {BenchTiming.Median(replayed.Select(r => r.frameUs)):F0} µs ({BenchTiming.Range(replayed, r => r.frameUs, "F0")}), " +
                    $"CPU before presenting {bareCpu:F0} µs ({BenchTiming.Range(replayed, r => r.cpuUs, "F0")}), " +
                    $"presenting {BenchTiming.Median(replayed.Select(r => r.presentUs)):F0} µs CPU; the replay in the game's window: " +
                    $"frame {BenchTiming.Median(inWindow.Select(r => r.frameUs)):F0} µs, CPU before presenting {sameWindowCpu:F0} µs " +
                    $"({BenchTiming.Range(inWindow, r => r.cpuUs, "F0")}); engine CPU {cpu / bareCpu:F2} × the bare program's, " +
                    $"{cpu / sameWindowCpu:F2} × the replay's in its window");
            }
            report.Append(CultureInfo.InvariantCulture, $"frame of 1600 rooms / frame of 5 rooms: {frames[1600] / frames[5]:F2}");
            return report.ToString();
        }
        finally
        {
            host.Dispose();
            try { Directory.Delete(Path.GetDirectoryName(list)!, true); } catch (IOException) { }
        }
    }

    /// <summary>Calls that put something on the screen, not the clears, flushes and clipping about them.</summary>
    static int Count(DrawCallList calls) =>
        calls.calls.Count(c => c.kind is DrawCallList.Kind.Texture or DrawCallList.Kind.Rect or DrawCallList.Kind.Quad or DrawCallList.Kind.Text);

    /// <summary>The bare program's project in the source tree, built once, then run once a round.</summary>
    sealed class BareProgram
    {
        readonly string project;

        BareProgram(string project) => this.project = project;

        public static BareProgram? Find()
        {
            // Climbs from the folder of the running binaries to the root of the drive, and gives
            // null if no ancestor holds the project.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "bench", "BareDraw", "BareDraw.csproj");
                if (File.Exists(candidate)) return new BareProgram(candidate);
            }
            return null;
        }

        /// <summary>Null when built, else what went wrong.</summary>
        public string? Build()
        {
            var (code, output, _) = Dotnet("build", "-c", "Release", "-nologo", "-v", "q", project);
            return code == 0 ? null : $"building {project} failed:\n{output}";
        }

        /// <summary>
        /// Runs the bare program once and reads its round from the last non-blank line of output,
        /// so anything printed earlier is ignored. Exactly one of the result and the problem is
        /// null.
        /// </summary>
        public FrameClock.Round? Replay(string list, double warmSeconds, double seconds, out string? problem)
        {
            // Invariant formatting passes 0.5 as "0.5" even where the system's culture would write
            // a decimal comma.
            var inv = CultureInfo.InvariantCulture;
            var (code, output, errors) = Dotnet("run", "-c", "Release", "--no-build", "--project", project, "--",
                                                list, warmSeconds.ToString(inv), seconds.ToString(inv));
            var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";
            var round = code == 0 ? FrameClock.Round.Parse(last) : null;
            problem = round == null ? $"the bare program failed (exit {code}): {errors}{last}" : null;
            return round;
        }

        static (int code, string output, string errors) Dotnet(params string[] args)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // ArgumentList quotes each argument itself, so paths with spaces arrive whole.
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
            // Errors are drained in the background while output is read: reading one stream after
            // the other could hang both processes once the child filled the unread pipe.
            var errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output, errors.Result);
        }
    }
}
