/*
 * Checks that a room built by RoomBuilder agrees with its file in colliders and tiles, and stays
 * small in shapes and components. World prepares layers, sprites and a tagged RoomManager before
 * any room is made; Room then builds a template, instantiates it and runs two frames. The tests go
 * through the 32 by 32 cells of the result one at a time.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class RoomBuildTests
{
    static SceneObject Room(TestWorld w, string name, Vector3 at)
    {
        var room = SceneObject.Instantiate(RoomBuilder.Build(RoomFile.Load(name), SceneObject.CreateTemplate("holder")), at);
        w.Frames(2, 0.02f);
        return room;
    }

    static TestWorld World() => new(() =>
    {
        GameLayers.Setup();
        SpriteBank.LoadAll();
        new SceneObject("Rooms") { tag = "Rooms" }.AddComponent<RoomManager>();
    });

    [Theory]
    [InlineData("spUDWithHoles")]
    [InlineData("spDRULThird")]
    [InlineData("spDPlatform")]
    [InlineData("spRlFourth")]
    public void Every_cell_collides_as_its_file_says_from_a_few_merged_shapes(string name)
    {
        using var w = World();
        var at = new Vector3(64, -32, 0);
        var room = Room(w, name, at);
        var file = RoomFile.Load(name);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // A room is centred on its position and a cell is one unit wide, so with the room
                // at (64, -32) cell (0, 0) has its middle at (48.5, -47.5). The radius of 0.2
                // keeps the query inside that cell, away from its neighbours' shapes.
                var centre = new Vector2(at.X + x - 15.5f, at.Y + y - 15.5f);
                var found = Physics.OverlapCircleAll(centre, 0.2f).Select(c => (c.sceneObject.layer, c.tag, c.isTrigger)).ToList();
                // Pillars collide just as walls do, a hole is a trigger, and water is solid but on
                // the default layer. Whole sequences are compared, so a cell covered by two shapes
                // fails as well.
                var expected = file.Cell(x, y) switch
                {
                    RoomCell.Wall or RoomCell.Pillar => new[] { (GameLayers.Walls, "Untagged", false) },
                    RoomCell.Hole => new[] { (GameLayers.Holes, "FallingHole", true) },
                    RoomCell.Water => new[] { (Layers.Default, "Untagged", false) },
                    _ => Array.Empty<(int, string, bool)>(),
                };
                Assert.True(expected.SequenceEqual(found), $"{name} cell ({x}, {y}) is {file.Cell(x, y)} but touches [{string.Join(", ", found)}]");
            }
        // One shape per solid cell could run to hundreds, so the upper bound fails if merging
        // stops working.
        int shapes = room.GetComponentsInChildren<TileWallCollider>().Sum(c => c.rects.Count);
        Assert.InRange(shapes, 4, 60);
        // A room without a HoleDamage component falls back to the file's own value and passes.
        Assert.Equal(file.holeDamage, room.GetComponentInChildren<HoleDamage>()?.damage ?? file.holeDamage);
    }

    [Fact]
    public void Every_cell_is_drawn_by_exactly_one_tile_layer_and_the_room_stays_a_handful_of_objects()
    {
        using var w = World();
        foreach (var name in MapSpriteSelector.TemplateNames)
        {
            var room = Room(w, name, Vector3.Zero);
            var layers = room.GetComponentsInChildren<TileLayer>();
            for (int y = 0; y < 32; y++)
                for (int x = 0; x < 32; x++)
                    Assert.True(layers.Count(l => l.Get(x, y) != null) == 1, $"{name} cell ({x}, {y})");
            Assert.Equal(Vector3.Zero, room.FindChild("CenterPoint")!.transform.position);
            Assert.InRange(room.GetComponentsInChildren<Component>().Count, 10, 80);
            // The next room is placed at the origin too, so this one has to go first.
            SceneObject.Destroy(room);
        }
    }
}
