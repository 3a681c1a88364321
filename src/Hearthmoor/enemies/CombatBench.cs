using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Times floors full of enemies with the player walking through the first room, each in a fresh headless runtime
/// that goes hub → dungeon the way play does: game logic per frame, memory allocated per frame, and the heap.
/// </summary>
public static class CombatBench
{
    public static string Run()
    {
        var report = new StringBuilder();
        Floor(0);
        foreach (int level in new[] { 0, 96 })
        {
            var r = Floor(level);
            report.AppendLine(CultureInfo.InvariantCulture, $"level {level} ({r.rooms} rooms, {r.enemies} enemies): {r.frameUs:F0} µs a frame " +
                              $"({1e6 / r.frameUs:F0} frames a second of game logic), {r.bytesPerFrame:F0} bytes allocated a frame, " +
                              $"heap {r.heapMb:F1} MB, {r.awake} behaviours called a frame");
        }
        return report.ToString().TrimEnd();
    }

    static (int rooms, int enemies, double frameUs, double bytesPerFrame, double heapMb, int awake) Floor(int level)
    {
        var dir = Directory.CreateTempSubdirectory("hearthmoor-combat-bench").FullName;
        try
        {
            using var rt = new Runtime(null, dir, logSink: _ => { });
            HearthmoorGame.Setup(rt);
            GameRandom.Seed(777);
            rt.LoadFirstScene("HearthmoorLvl0");
            rt.Frame(1f / 144);
            Prefs.SetInt(ProfileKeys.DungeonLevel, level);
            rt.scenes.Load("Dungeon");
            for (int i = 0; i < 20; i++) rt.Frame(1f / 144);
            var stick = SceneObject.FindFirstOfType<Joystick>();
            int rooms = SceneObject.FindFirstOfType<RoomManager>()?.rooms.Count ?? 0;
            int enemies = rt.FindAllOfType<EnemyHealthManager>().Count;

            const int warm = 300, measured = 1000;
            for (int i = 0; i < warm; i++) Step(rt, stick, i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < measured; i++) Step(rt, stick, i);
            sw.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            double heap = GC.GetTotalMemory(true) / (1024.0 * 1024.0);
            return (rooms, enemies, sw.Elapsed.TotalMilliseconds * 1000 / measured, allocated / (double)measured, heap,
                rt.LiveBehaviourCount);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>A frame with the player walking in a slow circle, so enemies chase, trails burn and hits land.</summary>
    static void Step(Runtime rt, Joystick stick, int i)
    {
        float a = i * 0.01f;
        stick?.SetScripted(new Vector2(MathF.Cos(a), MathF.Sin(a)));
        rt.Frame(1f / 144);
    }
}
