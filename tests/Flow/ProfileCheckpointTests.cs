/*
 * Plays up to a checkpoint, then opens a second PreferenceStore on the world's data folder, so the
 * values compared come from the disk and not from the Prefs in memory.
 */
using Engine;
using Hearthmoor.Tests.Player;

namespace Hearthmoor.Tests.Flow;

/// <summary>The profile reaches the disk at the natural points of play, not only when the run ends well.</summary>
public class ProfileCheckpointTests
{
    static PreferenceStore OnDisk(TestWorld w) => new(w.dataDir);

    [Fact]
    public void Going_down_from_the_town_and_leaving_a_floor_write_the_profile()
    {
        using var w = FlowRig.Start(dungeonLevel: 4, requiredKey: 1);
        Prefs.SetInt(ProfileKeys.Gold, 42);
        FlowRig.EnterDungeon(w);
        Assert.Equal(42, OnDisk(w).GetInt(ProfileKeys.Gold));
        Assert.Equal(4, OnDisk(w).GetInt(ProfileKeys.DungeonLevel));

        ChestTrigger.keySPawned = true;
        FlowRig.Step(w, SceneObject.FindFirstOfType<ExitDungeon>()!.transform.position);
        FlowRig.Button(PortalPopups.ExitYes).Press();

        // No frame runs between the press and this read, so the button's own handler must have
        // written the raised level.
        Assert.Equal(5, OnDisk(w).GetInt(ProfileKeys.DungeonLevel));
        // The fallback of -99 tells an entry that was never written from one written as NoKey.
        Assert.Equal(DungeonFlow.NoKey, OnDisk(w).GetInt(ProfileKeys.requiredKey, -99));
    }

    [Fact]
    public void A_level_up_writes_the_profile_with_the_kill_that_earned_it()
    {
        using var rig = new PlayerRig();
        rig.Steps(1);
        // Gives what the level still needs plus 7, so 7 points carry over into the new level. The
        // same call also counts the kill.
        rig.stats.GetXP(rig.stats.xpLeft + 7);

        var disk = OnDisk(rig.world);
        Assert.Equal(1, disk.GetInt(ProfileKeys.lvl));
        Assert.Equal(7, disk.GetInt(ProfileKeys.XP));
        Assert.Equal(1, disk.GetInt(ProfileKeys.TotalEnemiesKilled));
    }
}
