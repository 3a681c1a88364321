/*
 * Checks the look a dungeon level gives its floor: which band DepthBand.For picks, and that
 * RoomBuilder puts that band's colours and swapped pieces into the rooms. The second test builds
 * every template with one band and gathers the tile and sprite names in one set, which it judges
 * after the last room.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class DepthBandTests
{
    /// <summary>
    /// Ten levels make a band and four bands make a round, so 29 is still in the third, 30 opens
    /// the fourth and 40 is back at the first. A negative level takes the first band.
    /// </summary>
    [Theory]
    [InlineData(-3, "cellars")]
    [InlineData(0, "cellars")]
    [InlineData(9, "cellars")]
    [InlineData(10, "mossy deeps")]
    [InlineData(29, "ember halls")]
    [InlineData(30, "frost vaults")]
    [InlineData(40, "cellars")]
    public void Every_ten_levels_the_floors_take_the_next_band_and_come_round(int level, string band) =>
        Assert.Equal(band, DepthBand.For(level).name);

    [Fact]
    public void A_room_of_a_deeper_band_takes_its_stone_colour_and_its_stones_and_decor()
    {
        using var w = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
        });
        var band = DepthBand.For(20);
        // every room, so each swapped piece is met somewhere
        var names = MapSpriteSelector.TemplateNames;
        var holder = SceneObject.CreateTemplate("holder");
        var seen = new HashSet<string>();
        foreach (var name in names)
        {
            var room = RoomBuilder.Build(RoomFile.Load(name), holder, band);
            Assert.Equal(band.stone, room.FindChild("Floor")!.GetComponent<TileLayer>()!.color);
            Assert.Equal(band.shade, room.FindChild("Shade")!.GetComponent<TileLayer>()!.color);
            foreach (var layer in room.GetComponentsInChildren<TileLayer>(true))
                for (int x = 0; x < layer.width; x++)
                    for (int y = 0; y < layer.height; y++)
                        if (layer.Get(x, y) is { } tile) seen.Add(tile.name);
            foreach (var sr in room.GetComponentsInChildren<SpriteRenderer>(true)) if (sr.sprite != null) seen.Add(sr.sprite.name);
        }
        // The keys are the names being replaced, so none may be left over. The check after it
        // needs a real name in the set, so an empty set cannot pass.
        foreach (var from in band.swaps.Keys) Assert.DoesNotContain(from, seen);
        Assert.Contains("floor_cracked", seen);
    }
}
