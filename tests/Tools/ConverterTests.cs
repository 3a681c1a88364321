/*
 * Runs the converter in scratch folders and judges it by what is left on disk and what the game's
 * own readers load from it. The first test converts a room and a town and checks chosen cells,
 * marks and pieces of the maps; the second puts a faulty room beside a sound one. The last calls
 * Tilesets.Arrange alone, over a tileset file that already exists.
 */
using Engine;
using RoomConvert;

namespace Hearthmoor.Tests.Tools;

/// <summary>The converter turns the old text grids into maps that the game builds the same, and keeps tile ids across runs.</summary>
public class ConverterTests
{
    static readonly string[] roomLegend =
    {
        "# wall", ". floor", ", moss", "_ cracked", "o hole damage=12", "~ water", "= platform", "P pillar", "T torch",
        "B brazier", "x skull", "c checkpoint", "e enemy", "s spawner", "t trap", "l chest", "k hook", "g ghost",
        "y worm", "m lane",
    };

    [Fact]
    public void Every_kind_of_cell_and_mark_comes_through_and_the_text_files_go()
    {
        using var w = new TestWorld();
        var folder = TestMaps.Folder("convert");
        var grid = TestMaps.Fill(32, 32, '.');
        // Row 0 is the top and reads back at y = 31, row 5 at y = 31 - 5 = 26. Both must be 32
        // long (14 + 2 + 4 + 12 and 20 + 11 + 1), since another length is a fault and stops the
        // conversion.
        grid[0] = new string('#', 14) + "TT" + "...." + new string('#', 12);
        grid[5] = "#.,_o~=PBxcestlkgymm" + new string('.', 11) + "#";
        File.WriteAllLines(Path.Combine(folder, "spU.txt"), new[] { "; spU: every kind once", "[legend]" }.Concat(roomLegend).Append("[grid]").Concat(grid));
        File.WriteAllLines(Path.Combine(folder, "town.txt"), new[]
        {
            "[legend]", "# wall", ". grass", "~ water", "- fence_h", "X start", "E entrance", "O tree_oak", "G catacomb_portal",
            "[ground]", "#####", "#.~-#", "#####", "[props]", ".....", ".XEO.", ".G...",
        });
        var said = new StringWriter();

        Assert.True(Converter.Run(folder, SpriteBank.Folder, said) == 0, said.ToString());

        Assert.Empty(Directory.GetFiles(folder, "*.txt"));
        var room = RoomFile.Load("spU", folder);
        Assert.Equal(12, room.holeDamage);
        Assert.Equal(new[] { "wall", "torch", "floor" }, new[] { room.Glyph(0, 31).kind, room.Glyph(14, 31).kind, room.Glyph(16, 31).kind });
        Assert.Equal(new[] { "floor", "moss", "cracked", "hole", "water", "platform", "pillar", "brazier", "skull" },
                     Enumerable.Range(1, 9).Select(x => room.Glyph(x, 26).kind));
        // Characters 10 to 19 of row 5 become objects instead of tiles; the two m's stay two
        // separate lane marks.
        Assert.Equal(new[] { "checkpoint", "enemy", "spawner", "trap", "chest", "hook", "ghost", "worm", "lane", "lane" },
                     room.Marks.Select(m => m.kind));
        // the lane's ends lie over the pit, the other marks on floor
        Assert.Equal((RoomCell.Hole, RoomCell.Floor), (room.Cell(19, 26), room.Cell(10, 26)));

        var town = TownLayout.Load(Path.Combine(folder, "town.tmj"));
        Assert.Equal(new[] { "grass", "water", "fence_h" }, new[] { town.Ground(1, 1), town.Ground(2, 1), town.Ground(3, 1) });
        // G stands in the bottom row, hence y = 0. The tree travels as a decor tile and the other
        // three as mark objects, yet all load as pieces.
        Assert.Equal(new TownPiece[] { new("start", 1, 1), new("entrance", 2, 1), new("tree_oak", 3, 1), new("catacomb_portal", 1, 0) }, town.Pieces);

        var png = File.ReadAllBytes(Path.Combine(folder, "dungeon.png"));
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
    }

    [Fact]
    public void A_text_with_a_fault_keeps_every_text_file_in_place()
    {
        using var w = new TestWorld();
        var folder = TestMaps.Folder("convert");
        var grid = TestMaps.Fill(32, 32, '.');
        File.WriteAllLines(Path.Combine(folder, "spU.txt"), new[] { "[legend]", ". floor", "[grid]" }.Concat(grid));
        File.WriteAllLines(Path.Combine(folder, "spD.txt"), new[] { "[legend]", ". floor", "k hook_post", "[grid]" }.Concat(grid));
        var said = new StringWriter();

        Assert.Equal(1, Converter.Run(folder, SpriteBank.Folder, said));

        // Run puts the file's name before the fault, which opens with the reader's own "room spD".
        // The line number counts "[legend]" as 1, and k is a fault though no cell uses it.
        Assert.Contains("spD: room spD: legend line 3: no kind is called 'hook_post'", said.ToString());
        // spU converts without a fault, but deletion waits until the whole folder has passed.
        Assert.Equal(new[] { "spD.txt", "spU.txt" }, Directory.GetFiles(folder, "*.txt").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_tileset_drawn_again_keeps_the_ids_of_its_kinds_and_adds_new_ones_after()
    {
        using var w = new TestWorld();
        var folder = TestMaps.Folder("tiles");
        File.WriteAllText(Path.Combine(folder, "dungeon.tsj"), """{"tiles":[{"id":0,"type":"floor"},{"id":2,"type":"wall"}]}""");

        var set = Tilesets.Arrange(folder, "dungeon", new[] { "wall", "floor", "moss" });

        // Wall keeps id 2 though it is asked for first, the gap at id 1 stays empty, and moss
        // takes 3. A gid is the id plus 1, so wall's is 3; a moved id would change what saved maps
        // show.
        Assert.Equal(new[] { "floor", "", "wall", "moss" }, set.kinds);
        Assert.Equal(3, set.Gid("wall"));
    }
}
