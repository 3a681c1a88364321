/*
 * Feeds small Tiled JSON texts to TiledMap.Parse and checks both the map that comes back and the
 * lines left in Log. Map wraps layers from Floor and Marks into a 2x2 map, and the table rows
 * break one thing in that text at a time. A map that can't be used must give null, a smaller fault
 * a map that still works, and the last test reads a good map through two tilesets. The log history
 * is shared, so each test clears it after making its TestWorld and before parsing.
 */
using Engine;

namespace Hearthmoor.Tests.Game;

public class TiledMapTests
{
    const string Fallback = "a plain room stands in";
    /// <summary>
    /// With firstgid 1, cell number 1 is id 0 (wall) and 2 is id 1 (floor); 0 means no tile. Some
    /// tests swap this exact text with Replace, so Map must keep it unchanged in its output.
    /// </summary>
    const string Tiles = """ "tilesets":[{"firstgid":1,"tiles":[{"id":0,"type":"wall"},{"id":1,"type":"floor"}]}]""";

    /// <summary>
    /// The extra text lands straight after the tilesets and so has to bring its own leading comma;
    /// several layers are joined by commas by the caller.
    /// </summary>
    static string Map(string layers, string extra = "", string size = "\"width\":2,\"height\":2") =>
        $$"""{"orientation":"orthogonal",{{size}},"tilewidth":16,"tileheight":16,{{Tiles}}{{extra}},"layers":[{{layers}}]}""";

    /// <summary>
    /// Cells run row by row from the top, while TiledMap.Top counts y from the bottom, so in a 2x2
    /// map the first number is Top(0, 1) and the last is Top(1, 0).
    /// </summary>
    static string Floor(string data = "2,2,2,2") => $$"""{"name":"floor","type":"tilelayer","data":[{{data}}]}""";

    static string Marks(string objects) => $$"""{"name":"marks","type":"objectgroup","objects":[{{objects}}]}""";

    /// <summary>
    /// Each row holds a label, the map text and a part of the expected complaint. The isometric row
    /// takes the usual orientation out again, so that the key stands in the text only once.
    /// </summary>
    public static TheoryData<string, string, string> UnusableMaps => new()
    {
        { "not JSON", "{ \"width\": ", "it is not a Tiled JSON map" },
        { "a list, not a map", "[1, 2]", "it is not a Tiled JSON map" },
        { "nothing in it", "{}", "its size 0x0" },
        { "isometric", Map(Floor(), ",\"orientation\":\"isometric\"").Replace("\"orientation\":\"orthogonal\",", ""), "orientation isometric" },
        { "infinite", Map(Floor(), ",\"infinite\":true"), "infinite map" },
        { "too big", Map(Floor(), size: "\"width\":100000,\"height\":2"), "its size 100000x2" },
        { "no tile size", Map(Floor()).Replace("\"tilewidth\":16", "\"tilewidth\":0"), "tile size 0x16" },
    };

    [Theory, MemberData(nameof(UnusableMaps))]
    public void A_map_that_cannot_be_used_is_logged_in_one_line_with_what_stands_in(string how, string text, string complaint)
    {
        using var w = new TestWorld();
        Log.ClearHistory();
        // The label is passed as the assert's message, so a failing row names itself.
        Assert.True(TiledMap.Parse(text, ".", "room spD", Fallback) == null, how);
        var said = Assert.Single(Log.Lines);
        // The one line must name the map, give the reason and end with what is used instead.
        Assert.Contains("room spD: ", said);
        Assert.Contains(complaint, said);
        Assert.EndsWith(Fallback, said);
    }

    /// <summary>
    /// The last column is the kind expected in the top-left cell, null where the fault leaves it
    /// without one. The two tileset rows use cells of 0, so that the tileset is the only thing to
    /// complain about. The mark at x 40 is off because two tiles of 16 end at 32.
    /// </summary>
    public static TheoryData<string, string, string, string?> SmallFaults => new()
    {
        { "tiles kept packed", Map("""{"name":"floor","type":"tilelayer","encoding":"base64","data":"AQAAAA=="}"""), "keeps its tiles packed", null },
        { "no tiles at all", Map("""{"name":"floor","type":"tilelayer"}"""), "has no list of tiles", null },
        { "a short layer", Map(Floor("2,2")), "has 2 cells, not 4", "floor" },
        { "a tile no tileset has", Map(Floor("99,2,2,2")), "tile 99 has no kind", null },
        { "a word for a tile", Map(Floor("2,\"x\",2,2")), "cell (1, 1) holds no tile number", "floor" },
        { "a tileset outside the folder", Map(Floor("0,0,0,0")).Replace(Tiles, """ "tilesets":[{"firstgid":1,"source":"../../x.tsj"}]"""), "lies outside the map's folder", null },
        { "a tileset file missing", Map(Floor("0,0,0,0")).Replace(Tiles, """ "tilesets":[{"firstgid":1,"source":"gone.tsj"}]"""), "cannot read the tileset", null },
        { "an object of no type", Map(Floor() + "," + Marks("""{"name":"what","x":0,"y":0,"width":16,"height":16}""")), "the object 'what' at (0, 0) has no type", "floor" },
        { "a mark off the map", Map(Floor() + "," + Marks("""{"type":"enemy","x":40,"y":0,"width":16,"height":16}""")), "the enemy mark at (40, 0) lies off the map", "floor" },
        { "an image layer", Map(Floor() + ",{\"name\":\"sky\",\"type\":\"imagelayer\"}"), "layer 'sky' is of type 'imagelayer'", "floor" },
    };

    [Theory, MemberData(nameof(SmallFaults))]
    public void A_smaller_fault_is_logged_and_costs_only_what_it_touches(string how, string text, string complaint, string? topLeft)
    {
        using var w = new TestWorld();
        Log.ClearHistory();
        // A real folder is needed here because the tileset rows name their files relative to it.
        var map = TiledMap.Parse(text, TestMaps.Folder("map"), "room spD", Fallback);
        Assert.True(map != null, how);
        var said = Assert.Single(Log.Lines);
        Assert.Contains(complaint, said);
        // Whatever the fault, the map keeps its stated size.
        Assert.Equal((2, 2), (map!.width, map.height));
        Assert.Equal(topLeft, map.Top(0, 1));
        // Only the short layer has a second cell to check: its two numbers fill the top row, so
        // (1, 1) is floor too.
        Assert.Equal("floor", how == "a short layer" ? map.Top(1, 1) : "floor");
    }

    [Fact]
    public void Marks_of_every_shape_land_in_the_cell_their_middle_is_in_and_tiles_read_through_their_tilesets()
    {
        using var w = new TestWorld();
        var folder = TestMaps.Folder("map");
        // One tile gives its kind as "class" and the other as "type", and both must be read.
        File.WriteAllText(Path.Combine(folder, "more.tsj"), """{"tiles":[{"id":0,"class":"water"},{"id":3,"type":"enemy"}]}""");
        // The tilesets are listed with the higher firstgid first, so the lookup can't lean on
        // their order. Cell 3 is id 0 of more.tsj (water) and cell 6 is id 3 (enemy), while
        // 0x80000002 without its top bit is 2, the floor.
        var text = Map(
            // the flip bits of a mirrored tile are not part of its number; the second tileset starts at 3
            Floor($"1,{0x80000002u},3,6") + "," + Marks(string.Join(",",
                """{"type":"chest","x":16,"y":16,"width":16,"height":16}""",
                """{"gid":6,"x":16,"y":16,"width":16,"height":16}""",
                """{"class":"trap","x":20,"y":30,"width":0,"height":0}""",
                """{"type":"hook","gid":1,"x":0,"y":16,"width":16,"height":16}""")),
            ",\"properties\":[{\"name\":\"holeDamage\",\"type\":\"int\",\"value\":7},{\"name\":\"about\",\"type\":\"string\",\"value\":\"x\"}]")
            .Replace(Tiles, """ "tilesets":[{"firstgid":3,"source":"more.tsj"},{"firstgid":1,"tiles":[{"id":0,"type":"wall"},{"id":1,"type":"floor"}]}]""");
        Log.ClearHistory();
        var map = TiledMap.Parse(text, folder, "room spD", Fallback)!;
        Assert.Empty(Log.Lines);
        // Read in the order of the data: the top row from left to right, then the bottom row.
        Assert.Equal(new[] { "wall", "floor", "water", "enemy" }, new[] { map.Top(0, 1), map.Top(1, 1), map.Top(0, 0), map.Top(1, 0) });
        // a rectangle hangs from its top edge, a tile object stands on its bottom edge, a point is where it is
        Assert.Equal(new[] { ("chest", 1, 0), ("enemy", 1, 1), ("trap", 1, 0), ("hook", 0, 1) }, map.marks.Select(m => (m.kind, m.x, m.y)));
        Assert.Equal(7, map.WholeNumber("holeDamage"));
        // A property that is no whole number is complained about when it is asked for, not while
        // parsing: the log was still empty above.
        Assert.Null(map.WholeNumber("about"));
        Assert.Contains("the property about is 'x'", Assert.Single(Log.Lines));
    }
}
