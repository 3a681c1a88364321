/*
 * Checks that the map files decide what is built: the marks in a room, the pieces of the town, and
 * an edit that has to reach the finished room. The last test copies one room and its tilesets to a
 * separate folder, loads it, changes the JSON and loads it again, so the game's own maps stay
 * untouched.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

/// <summary>The rooms are maps the editor can change: what the files say is what gets built.</summary>
public class RoomMapTests
{
    public static TheoryData<string, string> MarksOfRooms => new()
    {
        { "spDPlatform", "checkpoint=1 chest=1 enemy=3 ghost=1 hook=2 item=1 lane=2 trap=3" },
        { "spUDRLWithHoles", "checkpoint=1 enemy=4 ghost=1 hook=4 trap=3" },
        { "spULD3", "checkpoint=1 chest=1 enemy=3 ghost=1 hook=2 trap=3 worm=1" },
        { "closed", "" },
    };

    [Theory, MemberData(nameof(MarksOfRooms))]
    public void A_room_map_holds_its_marks(string room, string marks)
    {
        using var w = new TestWorld();
        var file = RoomFile.Load(room);
        // Kinds are sorted by ordinal order, and the expected text has to follow it. A kind
        // without marks forms no group and is not listed, so a room with no marks gives an empty
        // string.
        var counts = file.Marks.GroupBy(m => m.kind).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key}={g.Count()}");
        Assert.Equal(marks, string.Join(" ", counts));
    }

    [Fact]
    public void The_town_map_holds_one_start_entrance_and_checkpoint_inside_its_walls()
    {
        using var w = new TestWorld();
        Log.ClearHistory();
        var town = TownLayout.Load();
        Assert.Empty(Log.Lines);
        Assert.Equal((48, 36), (town.width, town.height));
        foreach (var kind in new[] { "start", "entrance", "checkpoint", "shopkeeper", "catacomb_portal", "waves_portal" })
        {
            var one = Assert.Single(town.Pieces, p => p.kind == kind);
            Assert.False(town.Blocks(one.x, one.y), $"the {kind} stands in a wall");
        }
    }

    [Fact]
    public void A_room_map_edited_on_disk_changes_the_room_the_game_builds()
    {
        using var w = new TestWorld();
        var folder = TestMaps.Folder("rooms");
        // The room map refers to its tilesets, so they are copied along with it.
        foreach (var file in Directory.GetFiles(RoomFile.Folder, "*.ts*").Append(Path.Combine(RoomFile.Folder, "spUD.tmj")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var before = RoomFile.Load("spUD", folder);
        // Shows that the cell was floor beforehand, so the water found later comes from the edit.
        Assert.Equal(RoomCell.Floor, before.Cell(16, 16));

        // as the editor would save it: water painted on the middle cell and a worm put beside it
        var path = Path.Combine(folder, "spUD.tmj");
        var map = JsonNode.Parse(File.ReadAllText(path))!;
        var tiles = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "dungeon.tsj")))!["tiles"]!.AsArray();
        // Layer data holds global tile ids, where 0 means empty and a tileset's own ids are
        // shifted by its first id. That is 1 here, so a tile with id 4 would be written as 5.
        int Gid(string kind) => 1 + tiles.First(t => (string?)t!["type"] == kind)!["id"]!.GetValue<int>();
        var layers = map["layers"]!.AsArray();
        // The data is one list, row by row from the top, while cells count from the bottom. Cell
        // (16, 16) is therefore in row 15, at index 15 * 32 + 16 = 496.
        layers.First(l => (string?)l!["name"] == "water")!["data"]![(31 - 16) * 32 + 16] = Gid("water");
        // Marks are placed in pixels, 16 to a cell: x = 288 is column 18 and y = 240 is row 15
        // from the top, which is cell (18, 16).
        layers.First(l => (string?)l!["name"] == "marks")!["objects"]!.AsArray()
              .Add(new JsonObject { ["type"] = "worm", ["x"] = 18 * 16, ["y"] = (31 - 16) * 16, ["width"] = 16, ["height"] = 16 });
        File.WriteAllText(path, map.ToJsonString());

        Log.ClearHistory();
        var after = RoomFile.Load("spUD", folder);
        Assert.Empty(Log.Lines);
        Assert.Equal(RoomCell.Water, after.Cell(16, 16));
        Assert.Equal(before.Marks.Count + 1, after.Marks.Count);
        var room = SceneObject.Instantiate(RoomBuilder.Build(after, SceneObject.CreateTemplate("holder")), System.Numerics.Vector3.Zero);
        // The middle of cell (18, 16) measured from the room's centre is (18.5 - 16, 16.5 - 16) =
        // (2.5, 0.5).
        Assert.Contains(new System.Numerics.Vector2(2.5f, 0.5f), room.GetComponent<RoomLayout>()!.LocalPlaces("worm"));
    }
}
