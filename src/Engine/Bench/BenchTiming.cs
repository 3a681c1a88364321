using System.Diagnostics;

namespace Engine;

/// <summary>
/// What the benchmarks share: a step timed only once the runtime has had time to fully optimise it (tiered
/// compilation recompiles hot code after some tens of calls and a short delay), over at least a second, with the
/// memory it allocated; and medians of repeated runs.
/// </summary>
public static class BenchTiming
{
    /// <summary>Microseconds and bytes allocated per call, over the measured calls.</summary>
    public readonly record struct Sample(double microseconds, double bytes, int calls);

    /// <summary>
    /// Runs <paramref name="step"/> (given the call's number) for at least <paramref name="warmSeconds"/> and
    /// <paramref name="warmCalls"/>, then times it for at least <paramref name="seconds"/> and <paramref name="minCalls"/>.
    /// </summary>
    public static Sample Measure(Action<int> step, double seconds = 1, int minCalls = 200, double warmSeconds = 0.5,
                                 int warmCalls = 200)
    {
        int i = 0;
        var warm = Stopwatch.StartNew();
        while (i < warmCalls || warm.Elapsed.TotalSeconds < warmSeconds) step(i++);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        int calls = 0;
        while (calls < minCalls || clock.Elapsed.TotalSeconds < seconds)
        {
            step(i++);
            calls++;
        }
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Sample(clock.Elapsed.TotalMilliseconds * 1000 / calls, allocated / (double)calls, calls);
    }

    /// <summary>The run whose <paramref name="key"/> is the median of the runs.</summary>
    public static T MedianOf<T>(IEnumerable<T> runs, Func<T, double> key) =>
        runs.OrderBy(key).ElementAt(runs.Count() / 2);

    public static double Median(IEnumerable<double> values) => MedianOf(values, v => v);

    /// <summary>The smallest and largest of the runs' values, for reporting a range.</summary>
    public static string Range<T>(IReadOnlyList<T> runs, Func<T, double> key, string format)
    {
        double lo = runs.Min(key), hi = runs.Max(key);
        return lo.ToString(format, System.Globalization.CultureInfo.InvariantCulture) + "–" +
               hi.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The value below which the given share of the values lie (0.9 for the 90th percentile).</summary>
    public static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToList();
        sorted.Sort();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    /// <summary>The managed heap after a full collection: what live objects hold.</summary>
    public static double HeapMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true) / (1024.0 * 1024.0);
    }
}
