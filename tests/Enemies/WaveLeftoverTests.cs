/*
 * Tests two small scene behaviours: one that destroys its own object after a delay, and a trigger
 * zone that logs a level without changing the saved one. Both scenes are built in the TestWorld
 * callback and judged after stepping frames.
 */
using Engine;

namespace Hearthmoor.Tests.Enemies;

public class WaveLeftoverTests
{
    [Theory]
    // frames of 1/60 s after the first: still there just before 0.9 s, gone by 0.9 s and one frame
    [InlineData(53, false)]
    [InlineData(55, true)]
    public void An_object_that_destroys_itself_is_gone_nine_tenths_of_a_second_after_its_first_frame(int frames, bool gone)
    {
        SceneObject o = null!; // set by the scene build
        using var w = new TestWorld(() => (o = new SceneObject("Spark")).AddComponent<DestroyAfterSec>());
        // The first frame is stepped apart because the delay counts from it: 53 more frames make
        // 0.883 s, 55 make 0.917 s.
        w.Frames(1, 1f / 60);
        w.Frames(frames, 1f / 60);
        Assert.Equal(gone, o.IsDestroyed);
    }

    [Fact]
    public void The_debug_difficulty_trigger_says_its_unset_level_and_changes_nothing()
    {
        using var w = new TestWorld(() =>
        {
            // A saved level of 7 differs from the logged 0, so a write by the trigger would show.
            Prefs.SetInt(ProfileKeys.DungeonLevel, 7);
            var zone = new SceneObject("Zone");
            zone.AddComponent<BoxCollider>().isTrigger = true;
            zone.AddComponent<IncreaseDifficulty>();
            // Neither object is given a position, so player and zone overlap from the start and
            // the trigger is entered without any movement.
            var player = new SceneObject("Player");
            player.AddComponent<RigidBody>();
            player.AddComponent<BoxCollider>();
        });
        w.Frames(3);
        Assert.Contains(Log.Lines, l => l == "0");
        Assert.Equal(7, Prefs.GetInt(ProfileKeys.DungeonLevel));
    }
}
