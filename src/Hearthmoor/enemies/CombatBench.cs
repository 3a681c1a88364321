using System.Globalization;
using System.Numerics;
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
    const float Dt = 1f / 144;
    const int Runs = 5;

    public static string Run()
    {
        var report = new StringBuilder();
        using (var warm = Floor.Open(96)) BenchTiming.Measure(warm.Step, seconds: 0.5);
        foreach (int level in new[] { 0, 96 })
        {
            var runs = new List<(BenchTiming.Sample frame, double heapMb, Floor.Info info, int awake)>();
            for (int i = 0; i < Runs; i++)
            {
                using var floor = Floor.Open(level);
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
        using var floor = Floor.Open(level);
        int total = (int)(seconds / Dt), windowFrames = (int)(window / Dt);
        var start = floor.Window(0, windowFrames);
        for (int i = windowFrames; i < total - windowFrames; i++) floor.Step(i);
        var end = floor.Window(total - windowFrames, windowFrames);
        floor.CheckPlayer();
        return string.Create(CultureInfo.InvariantCulture, $"level {level} over {seconds:F0} s of play: logic frame {start.frameUs:F0} → {end.frameUs:F0} µs, " +
               $"physics step p90 {start.physicsP90Ms:F3} → {end.physicsP90Ms:F3} ms, touching pairs {start.touching} → {end.touching}, " +
               $"fantoms {start.fantoms} → {end.fantoms}, {end.bytes:F0} bytes allocated a frame at the end");
    }

    /// <summary>One benchmark floor in its own runtime and data folder.</summary>
    sealed class Floor : IDisposable
    {
        public readonly record struct Info(int rooms, int enemies);

        readonly Runtime rt;
        readonly string dir;
        readonly Joystick stick;
        readonly PlayerHealthManager player;
        public readonly Info info;

        Floor(int level)
        {
            dir = Directory.CreateTempSubdirectory("hearthmoor-combat-bench").FullName;
            rt = new Runtime(null, dir, logSink: _ => { });
            HearthmoorGame.Setup(rt);
            DeathMenu.PlayerIsDead = false;
            GameRandom.Seed(777);
            rt.LoadFirstScene("HearthmoorLvl0");
            rt.Frame(Dt);
            Prefs.SetInt(ProfileKeys.DungeonLevel, level);
            rt.scenes.Load("Dungeon");
            for (int i = 0; i < 20; i++) rt.Frame(Dt);
            stick = SceneObject.FindFirstOfType<Joystick>();
            player = SceneObject.FindWithTag("Player")?.GetComponent<PlayerHealthManager>();
            info = new Info(SceneObject.FindFirstOfType<RoomManager>()?.rooms.Count ?? 0,
                            rt.FindAllOfType<EnemyHealthManager>().Count);
            CheckPlayer();
        }

        public static Floor Open(int level) => new(level);

        /// <summary>A floor with no player, or a dead one, measures nothing worth having.</summary>
        public void CheckPlayer()
        {
            if (player == null || SceneObject.FindWithTag("Player") != player.sceneObject)
                throw new InvalidOperationException("the benchmark floor has no player");
            if (player.playerCurrentHealth <= 0 || DeathMenu.PlayerIsDead)
                throw new InvalidOperationException($"the benchmark's player died (health {player.playerCurrentHealth}, dead flag {DeathMenu.PlayerIsDead})");
        }

        /// <summary>
        /// A frame with the player walking in a slow circle, so enemies chase, trails burn and hits land; the player
        /// is healed when low, as by a potion, so a long run keeps measuring a live player.
        /// </summary>
        public void Step(int i)
        {
            if (player != null && player.playerCurrentHealth < PlayerHealthManager.playerMaxHealth / 2)
                Prefs.SetFloat(ProfileKeys.playerCurrentHealth, PlayerHealthManager.playerMaxHealth);
            float a = i * 0.01f;
            stick?.SetScripted(new Vector2(MathF.Cos(a), MathF.Sin(a)));
            rt.Frame(Dt);
        }

        public (double frameUs, double physicsP90Ms, int touching, int fantoms, double bytes) Window(int first, int frames)
        {
            var steps = new List<double>(frames);
            long physicsSteps = rt.physicsStepCount;
            double frameUs = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = first; i < first + frames; i++)
            {
                long t = System.Diagnostics.Stopwatch.GetTimestamp();
                Step(i);
                frameUs += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds * 1000;
                if (rt.physicsStepCount != physicsSteps) steps.Add(rt.physics.LastStepTime.TotalMilliseconds);
                physicsSteps = rt.physicsStepCount;
            }
            double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
            return (frameUs / frames, BenchTiming.Percentile(steps, 0.9), rt.physics.TouchingPairCount,
                    rt.FindAllOfType<FantomMovements>().Count, bytes);
        }

        /// <summary>The heap while this floor's runtime lives, after a full collection.</summary>
        public double HeapMegabytes() => BenchTiming.HeapMegabytes();

        /// <summary>Behaviours called every frame: the ones in the rooms about the hero.</summary>
        public int Awake => rt.LiveBehaviourCount;

        public void Dispose()
        {
            rt.Dispose();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
