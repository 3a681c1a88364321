using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// One benchmark floor in a fresh headless runtime and data folder, reached hub → dungeon the way play does, with
/// the player walking in circles through the first room.
/// </summary>
internal sealed class BenchFloor : IDisposable
{
    public const float Dt = 1f / 144;

    public readonly record struct Info(int rooms, int enemies);

    public readonly Runtime rt;
    readonly string dir;
    readonly Joystick? stick;
    readonly PlayerHealthManager? player;
    public readonly Info info;

    BenchFloor(int level)
    {
        dir = Directory.CreateTempSubdirectory("hearthmoor-bench-floor").FullName;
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

    public static BenchFloor Open(int level) => new(level);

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
