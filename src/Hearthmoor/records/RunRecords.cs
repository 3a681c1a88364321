using Engine;

namespace Hearthmoor;

/// <summary>
/// Counts the run being played: a new game or continue begins one, the player's death ends it, counts it into
/// the bests on disk and keeps it for the death recap. A game started straight in a scene counts from the
/// runtime's start, and after a death the counting goes on from there until the next run begins.
/// </summary>
public sealed class RunRecords
{
    RunRecord run = new();
    double startedAt;

    static RunRecords Current => Runtime.Current.State<RunRecords>();
    static double Now => Runtime.Current.time.time;

    /// <summary>The run the player died in last; null before the first death.</summary>
    public static RunRecord? Last => Current.last;
    RunRecord? last;

    /// <summary>Which bests the last run beat.</summary>
    public static (bool floor, bool kills, bool time) LastBeaten => Current.lastBeaten;
    (bool, bool, bool) lastBeaten;

    /// <summary>Deaths so far in this runtime: a recap already showing fills again when it changes.</summary>
    public static int Ended => Current.ended;
    int ended;

    public static void Begin()
    {
        var s = Current;
        s.run = new RunRecord();
        s.startedAt = Now;
    }

    /// <summary>A hit that reached the player (not blocked, not shielded), by what dealt it.</summary>
    public static void HitBy(string? foe) => Current.run.killedBy = foe ?? "";

    /// <summary>An enemy killed and the experience it gave.</summary>
    public static void Killed(int experience)
    {
        var run = Current.run;
        run.kills++;
        run.experience += experience;
    }

    public static void GoldGained(int amount) => Current.run.gold += amount;

    /// <summary>The player arrived on the floor of this dungeon level.</summary>
    public static void Reached(int level)
    {
        var run = Current.run;
        run.floor = Math.Max(run.floor, level);
    }

    /// <summary>The player died: the run's time is taken, the bests on disk updated, and a new count begins.</summary>
    public static void End()
    {
        var s = Current;
        var run = s.run;
        run.seconds = Now - s.startedAt;
        s.last = run;
        s.lastBeaten = RecordsFile.Add(run);
        s.ended++;
        Log.Line("run ended: killed by " + (run.killedBy.Length > 0 ? run.killedBy : "nothing seen") + ", deepest level "
                 + NumberText.Whole(run.floor) + ", " + NumberText.Whole(run.kills) + " kills, " + NumberText.Whole(run.gold) + " gold, "
                 + NumberText.Whole(run.experience) + " experience, " + NumberText.Duration(run.seconds));
        Begin();
    }
}
