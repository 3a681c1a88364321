using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>Measures the frame loop and template copies on a fresh headless runtime.</summary>
public static class EngineBench
{
    sealed class Spinner : Behaviour
    {
        public float angle;
        protected internal override void Update() => angle += Time.deltaTime;
    }

    sealed class Inert : Behaviour { }

    const int Runs = 5;

    /// <summary>One frame with many objects of which some have a per-frame behaviour; the median of five fresh runtimes.</summary>
    public static string Frame(int objects = 10_000, int withUpdate = 1_000)
    {
        var runs = new List<BenchTiming.Sample>();
        for (int run = 0; run < Runs; run++)
        {
            using var rt = new Runtime(null, Path.Combine(Path.GetTempPath(), "hearthmoor-bench"));
            rt.scenes.Register("Bench", () =>
            {
                for (int i = 0; i < objects; i++)
                {
                    var o = new SceneObject("o" + i);
                    o.transform.position = new Vector3(i % 100, i / 100, 0);
                    if (i < withUpdate) o.AddComponent<Spinner>();
                    else o.AddComponent<Inert>();
                }
            });
            rt.LoadFirstScene("Bench");
            runs.Add(BenchTiming.Measure(_ => rt.Frame(1f / 144)));
        }
        var median = BenchTiming.MedianOf(runs, r => r.microseconds);
        return string.Create(CultureInfo.InvariantCulture, $"frame with {objects} objects, {withUpdate} per-frame behaviours: {median.microseconds:F1} µs/frame " +
               $"({BenchTiming.Range(runs, r => r.microseconds, "F1")}, median of {Runs}), {median.bytes:F0} bytes allocated/frame");
    }

    /// <summary>
    /// A frame with many live timed routines waiting (spread over one to five seconds, as timers in a crowded floor
    /// are): what the routine part of a frame costs when only the routines due are touched.
    /// </summary>
    public static string Routines(int routines = 344_000, int owners = 5_000, int frames = 2_000)
    {
        var (dueUs, dueBytes) = RoutineFrame(routines, owners, frames, 1f, 5f);
        var (idleUs, idleBytes) = RoutineFrame(routines, owners, frames, 1000f, 1000f);
        return $"frame with {routines} live routines: waits of 1 to 5 s (about {routines / 3f / 144:F0} due a frame) " +
               $"{dueUs:F1} µs/frame, {dueBytes} bytes allocated/frame; none due {idleUs:F1} µs/frame, {idleBytes} bytes allocated/frame";
    }

    static (double us, long bytesPerFrame) RoutineFrame(int routines, int owners, int frames, float shortest, float longest)
    {
        using var rt = new Runtime(null, Path.Combine(Path.GetTempPath(), "hearthmoor-bench"));
        var hosts = new List<Inert>();
        rt.scenes.Register("Bench", () =>
        {
            for (int i = 0; i < owners; i++) hosts.Add(new SceneObject("o" + i).AddComponent<Inert>());
        });
        rt.LoadFirstScene("Bench");
        var random = new Random(5);
        for (int i = 0; i < routines; i++)
            hosts[i % owners].StartRoutine(Loop(shortest + (longest - shortest) * random.NextSingle()));
        // long enough for the runtime to have compiled the frame's code fully
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 2) rt.Frame(1f / 144);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) rt.Frame(1f / 144);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double us = sw.Elapsed.TotalMilliseconds * 1000 / frames;
        return (us, allocated / frames);
    }

    static IEnumerator Loop(float seconds)
    {
        var wait = new WaitSeconds(seconds);
        while (true) yield return wait;
    }

    sealed class Payload : Behaviour
    {
        public int health = 100;
        public float speed = 2.5f;
        public SceneObject? hitbox;
        public string label = "enemy";
    }

    /// <summary>Copies of a small template (a root with two children and a few components); the median of five fresh runtimes.</summary>
    public static string Copies()
    {
        var runs = new List<BenchTiming.Sample>();
        for (int run = 0; run < Runs; run++)
        {
            using var rt = new Runtime(null, Path.Combine(Path.GetTempPath(), "hearthmoor-bench"));
            SceneObject? template = null;
            rt.scenes.Register("Bench", () =>
            {
                template = SceneObject.CreateTemplate("enemy");
                var p = template.AddComponent<Payload>();
                var hit = new SceneObject("hitbox", template);
                hit.AddComponent<Inert>();
                new SceneObject("shadow", template).AddComponent<Inert>();
                p.hitbox = hit;
            });
            rt.LoadFirstScene("Bench");
            runs.Add(BenchTiming.Measure(i => SceneObject.Instantiate(template!, new Vector3(i, 0, 0))));
        }
        var median = BenchTiming.MedianOf(runs, r => r.microseconds);
        return string.Create(CultureInfo.InvariantCulture, $"copies of a 3-object template: {median.microseconds:F1} µs each ({BenchTiming.Range(runs, r => r.microseconds, "F1")}, " +
               $"median of {Runs}, {median.calls} copies timed), {median.bytes:F0} bytes each");
    }
}
