using Engine;

namespace Hearthmoor.Tests.Flow;

public class MinimapTests
{
    static void Tap(TestWorld w, Key key)
    {
        w.rt.input.SetKey(key, true);
        w.Frames(1);
        w.rt.input.SetKey(key, false);
        w.Frames(1);
    }

    [Fact]
    public void The_map_shows_on_floors_only_draws_every_room_of_a_small_floor_and_marks_the_chest_once_the_player_was_there()
    {
        using var w = FlowRig.Start(dungeonLevel: 3);
        FlowRig.EnterDungeon(w);
        var map = SceneObject.FindFirstOfType<Minimap>()!;
        Assert.True(map.panel!.activeInHierarchy);
        Assert.Equal(7, map.roomsShown);

        FlowRig.Step(w, SceneObject.FindFirstOfType<ChestTrigger>()!.transform.position);
        w.Frames(2);
        Assert.True(map.keyIcon.enabled);

        Tap(w, Key.M);
        Assert.False(map.panel.activeInHierarchy);
        FlowRig.Button(Minimap.ButtonName).Press();
        Assert.True(map.panel!.activeInHierarchy);

        w.rt.scenes.Load(HubScene.Name);
        w.Frames(3);
        Assert.Same(map, SceneObject.FindFirstOfType<Minimap>());
        Assert.False(map.panel.activeInHierarchy);
        Assert.False(map.mapButton.sceneObject.activeInHierarchy);
    }
}
