/*
 * Sets the player on a portal with FlowRig.Step and reads what follows: a new active scene for the
 * catacomb and the way home, or just a panel for the waves portal. Loads get three frames to
 * finish before the new scene is searched.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Flow;

/// <summary>The town's second portal to the training catacomb and back, and the waves portal's announcement.</summary>
public class TownPortalTests
{
    [Fact]
    public void The_second_portal_leads_to_the_catacomb_whose_portal_leads_home()
    {
        using var w = FlowRig.Start();
        FlowRig.Step(w, SceneObject.Find("CatacombPortal")!.transform.position);
        w.Frames(3);
        Assert.Equal(CatacombScene.Name, w.rt.scenes.ActiveScene.name);

        var board = SceneObject.FindFirstOfType<BoardCreator>()!;
        var at = FlowRig.Player.transform.position;
        // Rounds to the nearest tile, so x = 12.4 is looked up in column 12; the player must
        // arrive on floor and not in a wall.
        Assert.Equal(BoardCreator.TileType.Floor, board.Tile((int)MathF.Round(at.X), (int)MathF.Round(at.Y)));
        // The division is whole, so 10 rooms allow at most 10 / 3 + 1 = 4 of them.
        Assert.InRange(SceneObject.FindAllOfType<FantomMovements>().Count, 1, board.Rooms.Count / 3 + 1);
        // Accepts one unit less than QuietReach, which leaves room for movement in the frames
        // since the load.
        Assert.All(SceneObject.FindAllOfType<FantomMovements>(), f =>
            Assert.True(Vector3.Distance(f.transform.position, at) >= CatacombKeeper.QuietReach - 1f));

        var home = SceneObject.FindFirstOfType<ScenePortal>()!;
        Assert.Equal(HubScene.Name, home.sceneToLoad);
        FlowRig.Step(w, home.transform.position);
        w.Frames(3);
        Assert.Equal(HubScene.Name, w.rt.scenes.ActiveScene.name);
    }

    [Fact]
    public void The_waves_portal_announces_the_waves_with_the_way_in_hidden_each_time_it_is_walked_into()
    {
        using var w = FlowRig.Start();
        var portal = SceneObject.Find("WavesPortal")!.transform.position;
        var panel = SceneObject.FindFirstOfType<LoadWaveScene>()!.BlankText!;
        for (int visit = 0; visit < 2; visit++)
        {
            FlowRig.Step(w, portal);
            Assert.True(panel.activeInHierarchy);
            var window = panel.Children[0];
            Assert.Equal("Endless waves of monsters heading towards you!\n\nComing soon..", window.Children[1].GetComponent<Label>()!.text);
            // Reads the child's own flag, which must be off even while the panel around it is
            // open.
            Assert.False(window.Children[2].ActiveSelf);
            FlowRig.Button(PortalPopups.WavesOk).Press();
            Assert.False(panel.activeInHierarchy);
            // Stepping four units away makes the second visit a new entry.
            FlowRig.Step(w, portal + new Vector3(0, -4, 0));
        }
        Assert.Equal(HubScene.Name, w.rt.scenes.ActiveScene.name);
    }
}
