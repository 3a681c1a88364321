/*
 * Each public method returns one line of figures for printing. It passes a run number as seed to
 * its per-run method, which does its work inside InRuntime, and gives the resulting records to
 * BenchTiming for the median and the spread. The warm-up runs come first and their results are
 * dropped.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Times the tile board and the boss floor, each in a fresh headless runtime: the 100 × 100 board's first frame
/// (the whole board is built in it) with the tiles it lays; and the boss floor, from its load until the boss has
/// come, with the rooms grown, the objects that result and the cost of a frame afterwards. Medians of five runs
/// after a warm-up.
/// </summary>
public static class BoardBench
{
    const int Runs = 5;

    readonly record struct BoardRun(double firstFrameMs, int rooms, int tiles);
    readonly record struct BossRun(double growMs, double seconds, int rooms, int objects, double frameUs, double frameBytes);

    public static string Board()
    {
        for (int i = 0; i < 2; i++) OneBoard(i);
        var runs = Enumerable.Range(0, Runs).Select(OneBoard).ToList();
        var m = BenchTiming.MedianOf(runs, r => r.firstFrameMs);
        return string.Create(CultureInfo.InvariantCulture,
            $"100 × 100 tile board: built in its first frame in {m.firstFrameMs:F1} ms ({BenchTiming.Range(runs, r => r.firstFrameMs, "F1")}); " +
            $"{m.rooms} rooms, {m.tiles} tiles");
    }

    public static string BossFloor()
    {
        OneBossFloor(0);
        var runs = Enumerable.Range(1, Runs).Select(OneBossFloor).ToList();
        var m = BenchTiming.MedianOf(runs, r => r.growMs);
        // The run in m is chosen by its growth time, so the frame time takes a median of its own
        // over the runs, while rooms, objects and bytes come from m.
        return string.Create(CultureInfo.InvariantCulture,
            $"boss floor (level 5): grown and the boss placed in {m.growMs:F1} ms of work over {m.seconds:F2} s of game time " +
            $"({BenchTiming.Range(runs, r => r.growMs, "F1")}); {m.rooms} rooms, {m.objects} objects; " +
            $"{BenchTiming.Median(runs.Select(r => r.frameUs)):F0} µs a frame after, {m.frameBytes:F0} bytes a frame");
    }

    static BoardRun OneBoard(int seed) => InRuntime(seed, rt =>
    {
        rt.scenes.Register(CatacombScene.Name, CatacombScene.Build);
        rt.LoadFirstScene(CatacombScene.Name);
        var sw = Stopwatch.StartNew();
        rt.Frame(1f / 144);
        double ms = sw.Elapsed.TotalMilliseconds;
        var board = SceneObject.FindFirstOfType<BoardCreator>()!; // the catacomb is built with its board
        // Floor lies under the walls too, so a wall cell counts twice. On a 100 × 100 board with
        // every tile set, floor gives 10,000 and the outer ring 2 × 102 + 2 × 100 = 404.
        int tiles = Count(board.FloorLayer) + Count(board.WallLayer) + Count(board.OuterWallLayer);
        return new BoardRun(ms, board.RoomCount, tiles);
    });

    static BossRun OneBossFloor(int seed) => InRuntime(seed, rt =>
    {
        // Set before the load because rooms take their DepthBand from this level as they are
        // built; 5 % BossFloor.Every is 0, which makes it a boss level.
        Prefs.SetInt(ProfileKeys.DungeonLevel, 5);
        rt.scenes.Register(DungeonFlow.SceneName, () =>
        {
            DungeonScene.Build();
            _ = new SceneObject("Player") { tag = "Player" };
        });
        var sw = Stopwatch.StartNew();
        rt.LoadFirstScene(DungeonFlow.SceneName);
        float seconds = 0;
        const float dt = 1f / 144;
        // The cap counts game time, about 1440 steps of 1/144 s, so the loop ends even if no boss
        // appears.
        while (SceneObject.FindFirstOfType<BossHealthManager>() == null && seconds < 10f)
        {
            rt.Frame(dt);
            seconds += dt;
        }
        double ms = sw.Elapsed.TotalMilliseconds;
        var frame = BenchTiming.Measure(_ => rt.Frame(dt), seconds: 0.3, minCalls: 50, warmSeconds: 0.1, warmCalls: 20);
        // Read after the measured frames, so rooms and objects include whatever those frames
        // changed.
        var rooms = SceneObject.FindFirstOfType<RoomManager>()?.rooms.Count ?? 0;
        return new BossRun(ms, seconds, rooms, rt.AllObjects().Count(), frame.microseconds, frame.bytes);
    });

    static int Count(TileLayer? layer)
    {
        if (layer == null) return 0;
        int n = 0;
        for (int x = 0; x < layer.width; x++)
            for (int y = 0; y < layer.height; y++)
                if (layer.Get(x, y) != null) n++;
        return n;
    }

    /// <summary>
    /// The result must be plain values: the runtime is disposed as run returns, and only then does
    /// the finally block delete its directory.
    /// </summary>
    static T InRuntime<T>(int seed, Func<Runtime, T> run)
    {
        var dir = Directory.CreateTempSubdirectory("hearthmoor-board-bench").FullName;
        try
        {
            using var rt = new Runtime(null, dir, logSink: _ => { });
            GameLayers.Setup();
            if (Resources.LoadSprite("wall_top") == null) SpriteBank.LoadAll();
            // Seeding just before run makes the layout depend on the run number.
            GameRandom.Seed(20240 + seed);
            return run(rt);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
