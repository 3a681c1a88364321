/*
 * Checks how best records are kept, at three levels. Two tests put something unusable at
 * RecordsFile.PathOf and look at what Read and Add leave on disk. The Beats theory calls
 * BestRecords.Add in memory, without a file. The last two kill a player in a PlayerRig and follow
 * the death through RunRecords, one of them as far as the run count in the file.
 */
using Engine;

namespace Hearthmoor.Tests.Records;

/// <summary>records.json read and written on a test runtime, and the run counted by the player's own behaviours.</summary>
public class RecordsFileTests
{
    static RunRecord Run(int floor, int kills, double seconds) => new() { floor = floor, kills = kills, seconds = seconds };

    /// <summary>
    /// Read meets the folder first: it answers with the empty record, whose bestFloor is -1, and
    /// the folder turns up under ".bad". That frees the path, so Add can write a real file there.
    /// </summary>
    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside_and_the_run_written()
    {
        using var w = new TestWorld();
        Directory.CreateDirectory(RecordsFile.PathOf);

        Assert.Equal(-1, RecordsFile.Read().bestFloor);
        Assert.True(Directory.Exists(RecordsFile.PathOf + ".bad"));
        RecordsFile.Add(Run(3, 5, 10));

        Assert.Equal((3, 5, 1), (RecordsFile.Read().bestFloor, RecordsFile.Read().mostKills, RecordsFile.Read().runs));
    }

    /// <summary>
    /// Root can open a file whatever its mode, so the test needs an ordinary Unix user.
    /// </summary>
    [UnixNotRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_records_file_that_cannot_be_opened_is_not_written_over()
    {
        using var w = new TestWorld();
        const string kept = "{\"bestFloor\": 30, \"mostKills\": 900, \"longestRun\": 99999, \"runs\": 70}";
        File.WriteAllText(RecordsFile.PathOf, kept);
        File.SetUnixFileMode(RecordsFile.PathOf, UnixFileMode.None);
        try
        {
            RecordsFile.Add(Run(1, 1, 1));
            // The mode goes back before the assert because the test itself must read the file; the
            // finally block does the same when Add throws.
            File.SetUnixFileMode(RecordsFile.PathOf, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(kept, File.ReadAllText(RecordsFile.PathOf));
        }
        finally { File.SetUnixFileMode(RecordsFile.PathOf, UnixFileMode.UserRead | UnixFileMode.UserWrite); }
    }

    /// <summary>
    /// Each row gives floor, kills and seconds, then whether each of the three is expected to beat
    /// its best.
    /// </summary>
    public static TheoryData<int, int, double, bool, bool, bool> Beats => new()
    {
        // against bests of level 4, 10 kills and 100 seconds
        { 5, 11, 101, true, true, true },
        { 4, 10, 100, false, false, false },   // a tie is no new best
        { 2, 30, 50, false, true, false },
        { -1, 0, 0, false, false, false },
    };

    [Theory, MemberData(nameof(Beats))]
    public void A_run_beats_only_the_bests_it_passes_and_the_file_keeps_the_larger(int floor, int kills, double seconds,
        bool floorBeaten, bool killsBeaten, bool timeBeaten)
    {
        // The count starts at 3 and must reach 4 in every row, so a run that beats nothing is
        // still counted.
        var best = new BestRecords { bestFloor = 4, mostKills = 10, longestRun = 100, runs = 3 };

        var beaten = best.Add(Run(floor, kills, seconds));

        Assert.Equal((floorBeaten, killsBeaten, timeBeaten), beaten);
        Assert.Equal((Math.Max(4, floor), Math.Max(10, kills), Math.Max(100, seconds), 4), (best.bestFloor, best.mostKills, best.longestRun, best.runs));
    }

    [Fact]
    public void The_hit_that_takes_the_last_health_names_the_killer_and_the_death_ends_the_run_once()
    {
        using var rig = new Player.PlayerRig();
        rig.Steps(1);
        // Begin comes after the first step, so only the three steps that follow belong to the
        // run's time.
        RunRecords.Begin();
        rig.Steps(3);
        // The hit of 400 must leave the player alive, since the killer expected below is the
        // second one.
        rig.stats.HurtPlayer(400, "a flame mob");
        rig.stats.HurtPlayer(150, "spikes");
        // the death counts at once, before a step has seen it
        Assert.True(DeathMenu.PlayerIsDead);
        Assert.Equal(1, RunRecords.Ended);
        // a hit on a fallen player names nothing
        rig.stats.HurtPlayer(50, "a fantom");
        rig.Steps(5);

        Assert.Equal(1, RunRecords.Ended);
        Assert.Equal("spikes", RunRecords.Last!.killedBy);
        // the run's time stops at the killing blow, not after the steps spent dead
        Assert.Equal(3 * Player.PlayerRig.Step, RunRecords.Last.seconds, 4);
        Assert.Equal(1, RecordsFile.Read().runs);
    }

    [Fact]
    public void A_fall_that_takes_the_last_health_is_what_killed_the_player()
    {
        // Health is cut to 5 before the player starts on top of the hole, so one fall within three
        // steps is enough to kill.
        using var rig = new Player.PlayerRig(prefs: () => Prefs.SetFloat(ProfileKeys.playerCurrentHealth, 5),
            scene: () => Player.PlayerRig.Zone("Hole", "FallingHole", System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, GameLayers.Holes));
        rig.Steps(3);

        Assert.True(DeathMenu.PlayerIsDead);
        Assert.Equal(FoeName.Fall, RunRecords.Last?.killedBy);
    }
}
