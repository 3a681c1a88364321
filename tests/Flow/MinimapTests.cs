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
    public void The_corner_map_shows_on_floors_only_round_the_player_and_M_opens_the_whole_floor_with_the_chest_once_seen()
    {
        using var w = FlowRig.Start(dungeonLevel: 3);
        FlowRig.EnterDungeon(w);
        var map = SceneObject.FindFirstOfType<Minimap>();
        Assert.True(map.panel.activeInHierarchy);
        Assert.False(map.floorPanel.activeInHierarchy);
        Assert.InRange(map.roomsShown, 1, Minimap.WindowCells * Minimap.WindowCells);

        FlowRig.Step(w, SceneObject.FindFirstOfType<ChestTrigger>()!.transform.position);
        w.Frames(2);
        Assert.True(map.corner.keyIcon.enabled);
        Assert.True(map.corner.playerIcon.enabled);

        Tap(w, Key.M);
        Assert.True(map.floorPanel.activeInHierarchy);
        Assert.Equal(7, map.floorRoomsShown);
        Assert.True(map.whole.keyIcon.enabled && map.whole.portalIcon.enabled);
        FlowRig.Button(Minimap.ButtonName).Press();
        Assert.False(map.floorPanel.activeInHierarchy);
        Assert.True(map.panel.activeInHierarchy);

        w.rt.scenes.Load(HubScene.Name);
        w.Frames(3);
        Assert.Same(map, SceneObject.FindFirstOfType<Minimap>());
        Assert.False(map.panel.activeInHierarchy);
        Assert.False(map.mapButton.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void The_whole_map_of_a_deep_floor_fits_its_panel()
    {
        using var w = FlowRig.Start(dungeonLevel: 31);
        FlowRig.EnterDungeon(w);
        var map = SceneObject.FindFirstOfType<Minimap>();
        map.Toggle();
        w.Frames(2);
        Assert.Equal(35, map.floorRoomsShown);
        var fieldObject = map.floorPanel.FindChild("Field");
        var field = fieldObject.GetComponent<UiRect>().rect;
        foreach (var image in fieldObject.GetComponentsInChildren<Image>())
        {
            if (!image.enabled || image.sceneObject == fieldObject) continue;
            var r = image.uiRect.rect;
            Assert.True(r.x >= field.x - 0.5f && r.y >= field.y - 0.5f && r.x + r.width <= field.x + field.width + 0.5f &&
                        r.y + r.height <= field.y + field.height + 0.5f, $"{image.name} at {r} leaves the field {field}");
        }
    }
}
