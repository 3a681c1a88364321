namespace Hearthmoor;

/// <summary>The best of every run that ended in a death, as "records.json" keeps them.</summary>
public sealed class BestRecords
{
    /// <summary>The deepest dungeon level reached; -1 until a run goes down.</summary>
    public int bestFloor = -1;
    public int mostKills;
    /// <summary>Game seconds of the longest run.</summary>
    public double longestRun;
    public int runs;

    /// <summary>The bests with this run counted in; which of them it beat.</summary>
    public (bool floor, bool kills, bool time) Add(RunRecord run)
    {
        var beaten = (run.floor > bestFloor, run.kills > mostKills, run.seconds > longestRun);
        bestFloor = Math.Max(bestFloor, run.floor);
        mostKills = Math.Max(mostKills, run.kills);
        longestRun = Math.Max(longestRun, run.seconds);
        runs++;
        return beaten;
    }

    /// <summary>A file edited by hand may hold numbers no run can make: they count as none.</summary>
    public BestRecords Sane()
    {
        if (bestFloor < -1) bestFloor = -1;
        if (mostKills < 0) mostKills = 0;
        if (!(longestRun >= 0)) longestRun = 0;
        if (runs < 0) runs = 0;
        return this;
    }
}
