using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Times whole dungeon floors, each in a fresh headless runtime: building the scene (the room templates), the
/// layout alone, then rooms and furnishing, with what building allocated and the collections it caused; the
/// objects that result, the heap that runtime holds, and the cost of a frame afterwards, seen through a camera on
/// the first room where a stand-in hero stands; and the cost of drawing it (the world and UI passes onto the canvas
/// that paints nothing) beside measuring the bounds of every live renderer, which is what finding the visible ones
/// cost before the renderers were kept in a grid. Every figure is the median of five runs after a warm-up, so the
/// code timed is fully optimised.
/// </summary>
public static class DungeonBench
{
    const int Runs = 5;

    readonly record struct Result(double sceneMs, double buildMs, int objects, BenchTiming.Sample frame, int routines,
                                  double heapMb, double allocatedMb, int gen1Collections, int logLines, DrawCost? draw);

    readonly record struct DrawCost(double drawUs, double bytes, int visited, int live, int inView, double scanUs);

    public static string Run()
    {
        for (int i = 0; i < 2; i++) Floor(1596, withRooms: true, frames: false);
        var report = new StringBuilder();
        var building = new Dictionary<int, double>();
        foreach (int level in new[] { 1, 96, 1596 })
        {
            var layouts = Enumerable.Range(0, Runs).Select(_ => Floor(level, withRooms: false, frames: false)).ToList();
            var floors = Enumerable.Range(0, Runs).Select(_ => Floor(level, withRooms: true, frames: true)).ToList();
            double layout = Median(layouts, r => r.buildMs);
            var builds = floors.Select(r => r.buildMs - layout).ToList();
            double build = Median(builds, b => b);
            var r = BenchTiming.MedianOf(floors, f => f.frame.microseconds);
            int rooms = Math.Min(4 + level, 1600);
            building[rooms] = layout + build;
            report.AppendLine(CultureInfo.InvariantCulture,
                              $"{rooms} rooms: scene {Median(floors, f => f.sceneMs):F1} ms, layout {layout:F1} ms " +
                              $"({BenchTiming.Range(layouts, l => l.buildMs, "F1")}), rooms and furnishing {build:F1} ms " +
                              $"({BenchTiming.Range(builds, b => b, "F1")}; {build * 1000 / rooms:F0} µs a room; " +
                              $"{Median(floors, f => f.allocatedMb):F0} MB allocated, {Median(floors, f => f.gen1Collections):F0} gen-1 collections); " +
                              $"{r.objects} objects, heap {Median(floors, f => f.heapMb):F1} MB; {r.frame.microseconds:F0} µs a frame after " +
                              $"({BenchTiming.Range(floors, f => f.frame.microseconds, "F0")}), {r.frame.bytes:F0} bytes a frame, " +
                              $"{r.routines} live routines; {r.logLines} log lines");
            if (r.draw is { } d)
                report.AppendLine(CultureInfo.InvariantCulture,
                                  $"  drawing: {d.drawUs:F0} µs a frame, {d.bytes:F0} bytes allocated, {d.visited} of {d.live} renderers looked at for the {d.inView} in view; " +
                                  $"bounds of all {d.live}: {d.scanUs:F0} µs");
        }
        report.Append(CultureInfo.InvariantCulture, $"t(1600) / t(100), layout and rooms: {building[1600] / building[100]:F1}");
        return report.ToString();
    }

    static double Median<T>(List<T> runs, Func<T, double> key) => BenchTiming.Median(runs.Select(key));

    static Result Floor(int level, bool withRooms, bool frames)
    {
        var dir = Directory.CreateTempSubdirectory("hearthmoor-dungeon-bench").FullName;
        int logLines = 0;
        try
        {
            // crowded layouts may report their searches; printing them would time the console
            using var rt = new Runtime(null, dir, logSink: _ => logLines++);
            GameLayers.Setup();
            if (Resources.LoadSprite("wall_top") == null) SpriteBank.LoadAll();
            GameRandom.Seed(20240);
            Prefs.SetInt("DungeonLevel", level);
            rt.scenes.Register("Dungeon", withRooms ? WithHero : LayoutOnly);
            int gen1 = GC.CollectionCount(1);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            rt.LoadFirstScene("Dungeon");
            double sceneMs = sw.Elapsed.TotalMilliseconds;
            var manager = SceneObject.FindFirstOfType<RoomManager>();
            do rt.Frame(0.02f);
            while (manager != null && !manager.spawnStuff && rt.frameCount < 10);
            double buildMs = sw.Elapsed.TotalMilliseconds - sceneMs;
            double allocatedMb = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (1024.0 * 1024.0);
            gen1 = GC.CollectionCount(1) - gen1;
            int objects = rt.AllObjects().Count();
            // the whole process's heap while this runtime lives: the earlier runtimes are gone by now, bar what the
            // game's own caches still hold of them
            double heap = BenchTiming.HeapMegabytes();
            var frame = default(BenchTiming.Sample);
            DrawCost? draw = null;
            if (frames)
            {
                var cam = new SceneObject("BenchCamera").AddComponent<Camera>();
                if (manager?.rooms.Count > 0) cam.transform.position = manager.rooms[0].transform.position;
                frame = BenchTiming.Measure(_ => rt.Frame(1f / 144), minCalls: 50, warmCalls: 50);
                draw = Draw(rt);
            }
            return new Result(sceneMs, buildMs, objects, frame, rt.routines.Count, heap, allocatedMb, gen1, logLines, draw);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    static DrawCost Draw(Runtime rt)
    {
        const int draws = 300;
        var drawing = new HeadlessDrawing();
        for (int i = 0; i < draws; i++) drawing.Draw(rt);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < draws; i++) drawing.Draw(rt);
        double drawUs = sw.Elapsed.TotalMilliseconds * 1000 / draws;
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)draws;
        var registry = RenderRegistry.Of(rt);
        var all = rt.FindAllOfType<WorldRenderer>();
        var seen = Camera.main!.ViewBounds(rt.input.WindowSize); // the bench made a camera before drawing
        int touching = 0;
        sw.Restart();
        for (int i = 0; i < draws; i++)
            foreach (var r in all)
                if (r.bounds.Overlaps(seen)) touching++;
        double scanUs = sw.Elapsed.TotalMilliseconds * 1000 / draws;
        return new DrawCost(drawUs, bytes, registry.visitedByLastDraw, registry.rendererCount, touching / draws, scanUs);
    }

    /// <summary>The floor with a stand-in hero for the room manager to place and the enemies to chase.</summary>
    static void WithHero()
    {
        DungeonScene.Build();
        _ = new SceneObject("Player") { tag = "Player" };
    }

    static void LayoutOnly() =>
        new SceneObject("LevelGeneration").AddComponent<LevelGeneration>().roomWhiteObj = SceneObject.CreateTemplate("MapCell");
}
