using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Times whole dungeon floors, each in a fresh headless runtime: building the scene (the room templates), the
/// layout alone, then rooms and furnishing; with the objects that result and the cost of a frame afterwards,
/// seen through a camera on the first room, where a stand-in hero stands, and of drawing it (the world and UI passes
/// onto the canvas that paints nothing) beside measuring the bounds of every live renderer, which is what finding
/// the visible ones cost before the renderers were kept in a grid.
/// </summary>
public static class DungeonBench
{
    public static string Run()
    {
        Floor(1, withRooms: true);
        var report = new StringBuilder();
        foreach (int level in new[] { 1, 96, 1596 })
        {
            double layout = Floor(level, withRooms: false).layoutMs;
            var r = Floor(level, withRooms: true);
            int rooms = Math.Min(4 + level, 1600);
            double building = r.layoutMs - layout;
            report.AppendLine(CultureInfo.InvariantCulture, $"{rooms} rooms: scene {r.sceneMs:F1} ms, layout {layout:F1} ms, rooms and furnishing {building:F1} ms " +
                              $"({building * 1000 / rooms:F0} µs a room); {r.objects} objects; {r.frameUs:F0} µs a frame after, " +
                              $"{r.bytesPerFrame:F0} bytes allocated a frame, {r.routines} live routines; " +
                              $"{r.logLines} layout log lines");
            if (r.draw is { } d)
                report.AppendLine(CultureInfo.InvariantCulture, $"  drawing: {d.drawUs:F0} µs a frame, {d.bytes:F0} bytes allocated, {d.visited} of {d.live} renderers looked at for the {d.inView} in view; " +
                                  $"bounds of all {d.live}: {d.scanUs:F0} µs");
        }
        return report.ToString().TrimEnd();
    }

    static (double sceneMs, double layoutMs, int objects, double frameUs, double bytesPerFrame, int routines, int logLines, DrawCost? draw) Floor(
        int level, bool withRooms)
    {
        var dir = Directory.CreateTempSubdirectory("hearthmoor-dungeon-bench").FullName;
        int logLines = 0;
        try
        {
            using var rt = new Runtime(null, dir);
            GameLayers.Setup();
            if (Resources.LoadSprite("wall_top") == null) SpriteBank.LoadAll();
            GameRandom.Seed(20240);
            Prefs.SetInt("DungeonLevel", level);
            rt.scenes.Register("Dungeon", withRooms ? WithHero : LayoutOnly);
            // crowded layouts report every failed search; printing tens of thousands of lines would time the console
            Log.Sink = _ => logLines++;
            var sw = Stopwatch.StartNew();
            rt.LoadFirstScene("Dungeon");
            double sceneMs = sw.Elapsed.TotalMilliseconds;
            var manager = SceneObject.FindFirstOfType<RoomManager>();
            do rt.Frame(0.02f);
            while (manager != null && !manager.spawnStuff && rt.frameCount < 10);
            double firstFrames = sw.Elapsed.TotalMilliseconds - sceneMs;
            int objects = rt.AllObjects().Count();
            var cam = new SceneObject("BenchCamera").AddComponent<Camera>();
            if (manager?.rooms.Count > 0) cam.transform.position = manager.rooms[0].transform.position;
            const int frameCount = 300;
            for (int i = 0; i < frameCount; i++) rt.Frame(1f / 144);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var frames = Stopwatch.StartNew();
            for (int i = 0; i < frameCount; i++) rt.Frame(1f / 144);
            double frameUs = frames.Elapsed.TotalMilliseconds * 1000 / frameCount;
            double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frameCount;
            return (sceneMs, firstFrames, objects, frameUs, bytes, rt.routines.Count, logLines, withRooms ? Draw(rt) : null);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    readonly record struct DrawCost(double drawUs, double bytes, int visited, int live, int inView, double scanUs);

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
        var seen = Camera.main.ViewBounds(rt.input.WindowSize);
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
        new SceneObject("Player") { tag = "Player" };
    }

    static void LayoutOnly() =>
        new SceneObject("LevelGeneration").AddComponent<LevelGeneration>().roomWhiteObj = SceneObject.CreateTemplate("MapCell");
}
