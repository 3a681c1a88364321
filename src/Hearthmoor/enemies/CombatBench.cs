using System.Globalization;
using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Times floors full of enemies with the player walking in circles through the first room, each run in a fresh
/// headless runtime that goes hub → dungeon the way play does: game logic per frame, memory allocated per frame,
/// and the heap that runtime holds; the median of five runs, with the range. Then a level-96 floor played for
/// 200 s, where the fantoms pile up on their spawners: the frame and the physics step at the start and at the end.
/// </summary>
public static class CombatBench
{
    const int Runs = 5;

    public static string Run()
    {
        var report = new StringBuilder();
        using (var warm = BenchFloor.Open(96)) BenchTiming.Measure(warm.Step, seconds: 0.5);
        foreach (int level in new[] { 0, 96 })
        {
            var runs = new List<(BenchTiming.Sample frame, double heapMb, BenchFloor.Info info, int awake)>();
            for (int i = 0; i < Runs; i++)
            {
                using var floor = BenchFloor.Open(level);
                var frame = BenchTiming.Measure(floor.Step);
                floor.CheckPlayer();
                runs.Add((frame, floor.HeapMegabytes(), floor.info, floor.Awake));
            }
            var median = BenchTiming.MedianOf(runs, r => r.frame.microseconds);
            report.AppendLine(CultureInfo.InvariantCulture, $"level {level} ({median.info.rooms} rooms, {median.info.enemies} enemies, player present): " +
                              $"{median.frame.microseconds:F0} µs a frame ({BenchTiming.Range(runs, r => r.frame.microseconds, "F0")}), " +
                              $"{median.frame.bytes:F0} bytes allocated a frame ({BenchTiming.Range(runs, r => r.frame.bytes, "F0")}), " +
                              $"heap {median.heapMb:F1} MB, {median.awake} behaviours called a frame, median of {Runs}, {median.frame.calls} frames each");
        }
        report.Append(LongPlay(96, seconds: 200, window: 5));
        return report.ToString().TrimEnd();
    }

    /// <summary>Plays a floor for a while and compares a window of frames at the start with one at the end.</summary>
    static string LongPlay(int level, float seconds, float window)
    {
        using var floor = BenchFloor.Open(level);
        int total = (int)(seconds / BenchFloor.Dt), windowFrames = (int)(window / BenchFloor.Dt);
        var start = floor.Window(0, windowFrames);
        for (int i = windowFrames; i < total - windowFrames; i++) floor.Step(i);
        var end = floor.Window(total - windowFrames, windowFrames);
        floor.CheckPlayer();
        return string.Create(CultureInfo.InvariantCulture, $"level {level} over {seconds:F0} s of play: logic frame {start.frameUs:F0} → {end.frameUs:F0} µs, " +
               $"physics step p90 {start.physicsP90Ms:F3} → {end.physicsP90Ms:F3} ms, touching pairs {start.touching} → {end.touching}, " +
               $"fantoms {start.fantoms} → {end.fantoms}, {end.bytes:F0} bytes allocated a frame at the end");
    }
}
