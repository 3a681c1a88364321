using Engine;

namespace Hearthmoor.Tests.Flow;

/// <summary>Every fifth floor is the boss's lair, whose key the boss carries, and its exit leads on to an ordinary floor.</summary>
public class BossFloorFlowTests
{
    [Theory]
    // dungeon level and whether its floor is the boss's
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(10, true)]
    [InlineData(15, true)]
    [InlineData(1595, true)]
    public void Every_fifth_floor_from_the_fifth_is_the_bosss(int level, bool boss) =>
        Assert.Equal(boss, BossFloor.IsBossLevel(level));

    [Fact]
    public void The_boss_carries_the_key_and_the_lairs_exit_leads_to_an_ordinary_floor_one_deeper()
    {
        using var w = FlowRig.Start(dungeonLevel: 5);
        FlowRig.EnterDungeon(w);
        Assert.Null(SceneObject.FindFirstOfType<LevelGeneration>());
        Assert.Null(SceneObject.FindFirstOfType<ChestTrigger>());
        w.Seconds(BossFloor.BossWait + 0.5f);
        var bosses = SceneObject.FindAllOfType<BossHealthManager>().ToList();
        Assert.Single(bosses);
        var manager = SceneObject.FindFirstOfType<RoomManager>()!;
        Assert.Equal(RoomSleep.CellOf(manager.rooms[^1].transform.position), RoomSleep.CellOf(bosses[0].transform.position));

        // the kill leaves the key where the boss stood; the player takes it and the exit lets them through
        FlowRig.Step(w, bosses[0].transform.position + new System.Numerics.Vector3(0, 6, 0));
        bosses[0].enemyCurrentHealth = 0;
        w.Frames(2);
        var key = SceneObject.FindFirstOfType<PickUpKey>();
        Assert.NotNull(key);
        FlowRig.Step(w, key.transform.position);
        w.Frames(3);
        Assert.Equal(1, Prefs.GetInt(ProfileKeys.requiredKey));

        FlowRig.Step(w, SceneObject.FindFirstOfType<ExitDungeon>()!.transform.position);
        FlowRig.Button(PortalPopups.ExitYes).Press();
        w.Frames(12);
        Assert.Equal(6, Prefs.GetInt(ProfileKeys.DungeonLevel));
        Assert.NotNull(SceneObject.FindFirstOfType<LevelGeneration>());
        Assert.Equal(4 + 6, SceneObject.FindFirstOfType<RoomManager>()!.rooms.Count);
    }
}
