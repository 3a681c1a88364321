/*
 * Moves the player around a live enemy on a real floor and reads the player's CrowdOutline after
 * each step, with shade and outline expected to switch on and off together with the covered flag.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Flow;

public class CrowdTests
{
    [Fact]
    public void The_player_shows_through_an_enemy_standing_over_it_and_only_then()
    {
        using var w = FlowRig.Start(dungeonLevel: 6);
        FlowRig.EnterDungeon(w);
        var crowd = FlowRig.Player.GetComponent<CrowdOutline>()!;
        Assert.False(crowd.covered);
        Assert.False(crowd.shade!.enabled || crowd.outline!.enabled);

        var enemy = SceneObject.FindFirstOfType<FantomController>()!.sceneObject;
        // The slightly higher y puts the player behind the enemy in drawing order; the later step
        // to 0.3 below puts it in front.
        FlowRig.Step(w, enemy.transform.position + new Vector3(0, 0.02f, 0));
        Assert.True(crowd.covered);
        Assert.True(crowd.shade.enabled && crowd.outline.enabled);
        Assert.Same(SpriteOutlines.Of(crowd.body!.sprite), crowd.outline.sprite);
        Assert.True(crowd.outline.sortingOrder > crowd.body.sortingOrder);

        // standing in front of the enemy, the player is drawn over it anyway
        FlowRig.Step(w, enemy.transform.position - new Vector3(0, 0.3f, 0));
        Assert.False(crowd.covered);
        Assert.False(crowd.shade.enabled || crowd.outline.enabled);
    }
}
