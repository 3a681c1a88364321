/*
 * Checks how a cell's four door flags and a whole-number roll choose a room template in
 * TemplateFor, and how many rooms PickSprite makes. WithNamedTemplates fills the selector with
 * bare objects named after its fields, so the name of the result tells which field was chosen. The
 * opening check uses the real room set instead, because it reads each room's RoomLayout.
 */
using System.Reflection;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class MapSpriteSelectorTests
{
    static MapSpriteSelector WithNamedTemplates()
    {
        var sel = SceneObject.CreateTemplate("MapCell").AddComponent<MapSpriteSelector>();
        // Each name in TemplateNames must also be a public field of the selector; GetField gives
        // null for one that is not, and the call on it throws.
        foreach (var name in MapSpriteSelector.TemplateNames)
            typeof(MapSpriteSelector).GetField(name)!.SetValue(sel, SceneObject.CreateTemplate(name));
        return sel;
    }

    /// <summary>
    /// Sets all four flags on each call, so doors from an earlier call are closed again. The order
    /// of the letters does not matter.
    /// </summary>
    static void Doors(MapSpriteSelector s, string doors) =>
        (s.up, s.down, s.right, s.left) = (doors.Contains('U'), doors.Contains('D'), doors.Contains('R'), doors.Contains('L'));

    /// <summary>
    /// Many rows sit close to either side of a bound. Some bounds tell neighbouring whole numbers
    /// apart, as 620000000 and 620000001 with doors UD; others compare as floats, which at this
    /// size are 64 or 128 apart, so a roll just past the bound can still count as on it.
    /// </summary>
    [Theory]
    [InlineData("U", 0, "spU")]
    [InlineData("UD", 0, "spUD")]
    [InlineData("UD", 1, "spUDsecond")]
    [InlineData("UD", 620000000, "spUD")]
    [InlineData("UD", 620000001, "spUDWithHoles")]
    [InlineData("UD", -619999000, "spUDThird")]
    // as a float this rounds onto -6.2e8 itself, which is not above it
    [InlineData("UD", -619999990, "spUD")]
    [InlineData("UDL", 620000000, "spULD3")]
    [InlineData("UDL", -5, "spULD2")]
    [InlineData("UDR", 7, "spDRU")]
    [InlineData("UDR", -400000000, "spDRU2")]
    [InlineData("UDR", -700000000, "spDRU3")]
    [InlineData("UDRL", 1720000100, "spUDRLWithHoles")]
    // rounds onto 1.72e9: neither above it nor below it
    [InlineData("UDRL", 1720000001, "spUDRL")]
    [InlineData("UDRL", 220000000, "spUDRL")]
    [InlineData("UDRL", 219999999, "spDRULThird")]
    [InlineData("UDRL", 300000000, "spDRULsecond")]
    [InlineData("D", 69, "spDPlatform")]
    [InlineData("D", 68, "spD")]
    [InlineData("D", 67, "spDWater")]
    [InlineData("DL", 0, "spDlPlaform")]
    [InlineData("DL", 1, "spDL")]
    [InlineData("DR", 0, "spDR")]
    [InlineData("DRL", 0, "spLDR")]
    [InlineData("URL", 0, "spRUL")]
    [InlineData("RL", 620000001, "spRlTHird")]
    [InlineData("RL", 620000000, "spRL")]
    [InlineData("RL", 3, "spRlFourth")]
    [InlineData("RL", -3, "spRLsecond")]
    [InlineData("L", 0, "spL")]
    [InlineData("", 0, "spL")]
    public void Doors_and_roll_pick_the_room(string doors, int roll, string expected)
    {
        MapSpriteSelector sel = null!; // set by the scene build
        using var w = new TestWorld(() => sel = WithNamedTemplates());
        Doors(sel, doors);
        Assert.Equal(expected, sel.TemplateFor(roll)!.name);
    }

    [Fact]
    public void Every_room_a_cell_can_pick_has_exactly_the_cells_doors()
    {
        MapSpriteSelector sel = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
            sel = DungeonRoomSet.MapCell().GetComponent<MapSpriteSelector>()!;
        });
        var rolls = new[] { int.MinValue, -700000000, -619999000, -400000000, -5, 0, 1, 68, 69, 220000000, 300000000, 620000000, 620000001, 1720000100, int.MaxValue };
        // Each bit stands for one letter of UDRL, so mask 5 gives "UR". Mask 0 is left out because
        // a cell without doors falls back to spL, which has a left door.
        for (int mask = 1; mask < 16; mask++)
        {
            var doors = new string("UDRL".Where((_, i) => (mask & 1 << i) != 0).ToArray());
            Doors(sel, doors);
            foreach (int roll in rolls)
            {
                var layout = sel.TemplateFor(roll)!.GetComponent<RoomLayout>()!;
                Assert.True((layout.doorTop, layout.doorBot, layout.doorRight, layout.doorLeft) == (sel.up, sel.down, sel.right, sel.left),
                    $"doors {doors}, roll {roll}: {layout.roomName} has the wrong openings");
            }
        }
    }

    /// <summary>
    /// The cell makes its own pick in the first frame and the direct call is the second. With U
    /// alone no roll is involved and the second pick adds a room; with UD a roll decides and the
    /// second pick adds none.
    /// </summary>
    [Theory]
    [InlineData("U", 2)]
    [InlineData("UD", 1)]
    public void Picking_again_makes_another_room_only_where_there_is_no_roll(string doors, int roomsAfterTwoPicks)
    {
        MapSpriteSelector sel = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            var template = WithNamedTemplates();
            Doors(template, doors);
            // The doors are set on the template beforehand, so the instance already has them when
            // it makes its pick in the first frame.
            sel = SceneObject.Instantiate(template.sceneObject, new System.Numerics.Vector3(64, -32, 0)).GetComponent<MapSpriteSelector>()!;
        });
        w.Frames(1);
        sel.PickSprite();
        // The templates bear the same names as the rooms made from them, so they have to be left
        // out of the count.
        var made = w.rt.AllObjects().Where(o => !o.IsTemplate && o.name.StartsWith("sp", StringComparison.Ordinal)).ToList();
        Assert.Equal(roomsAfterTwoPicks, made.Count);
        Assert.All(made, o => Assert.Equal(new System.Numerics.Vector3(64, -32, 0), o.transform.position));
    }
}
