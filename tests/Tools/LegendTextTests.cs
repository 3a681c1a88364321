/*
 * Feeds lines straight to RoomText.Parse and TownText.Parse, without files, and looks at the
 * values and faults that come back. One test puts a damaged line into an otherwise sound room and
 * town and expects a single fault from each, with the rest still read. The other checks that a
 * valid damage option reaches both results.
 */
using RoomConvert;

namespace Hearthmoor.Tests.Tools;

/// <summary>The old text grids of the rooms and the town share one format; a damaged legend line costs that line and nothing more.</summary>
public class LegendTextTests
{
    public static TheoryData<string, string> DamagedLines => new()
    {
        { "o hole damage=x", "'damage=x' needs a whole number of 0 or more" },
        { "o hole damage=-5", "'damage=-5' needs a whole number of 0 or more" },
        { "o hole damage=99999999999", "needs a whole number" },
        { "o hole damage=", "needs a whole number" },
        { "o hole depth=3", "'depth=3' means nothing here" },
        { "~ water damage=3", "'damage=3' means nothing here" },
        { "o", "is not 'CHARACTER KIND'" },
        { "oo hole", "is not 'CHARACTER KIND'" },
        { "o dragon", "no kind is called 'dragon'" },
        { "# water", "'#' is named again" },
    };

    /// <summary>
    /// The damaged line is the fourth, counted from the top of the text and not from its section.
    /// No grid here uses 'o' or '~', so a refused line brings no second fault about an unknown
    /// character.
    /// </summary>
    [Theory, MemberData(nameof(DamagedLines))]
    public void A_damaged_legend_line_is_logged_with_its_number_in_rooms_and_town_alike(string line, string complaint)
    {
        // A full-size grid keeps row-count and row-length faults out of the list, which must end
        // with one entry.
        var grid = Enumerable.Repeat(new string('#', RoomText.Size), RoomText.Size);
        var faults = new List<string>();
        var room = RoomText.Parse("spD", new[] { "[legend]", "# wall", ". floor", line, "[grid]" }.Concat(grid).ToList(), faults);
        Assert.Equal(RoomFile.DefaultHoleDamage, room.holeDamage);
        AssertOneComplaint(faults, "room spD: legend line 4", complaint);

        faults.Clear();
        var town = TownText.Parse(new[] { "[legend]", "# wall", ". grass", line, "[ground]", "###", "#.#", "###" }, faults);
        Assert.Equal(TownLayout.DefaultHoleDamage, town!.holeDamage);
        Assert.Equal("grass", town.Ground(1, 1));
        AssertOneComplaint(faults, "town: legend line 4", complaint);
    }

    static void AssertOneComplaint(List<string> faults, string where, string complaint)
    {
        var said = Assert.Single(faults);
        Assert.Contains(where, said);
        Assert.Contains(complaint, said);
    }

    [Fact]
    public void Both_readers_take_the_hole_damage_from_the_legend()
    {
        // The single row is the top one, so its cell is at y = Size - 1. Its short size adds
        // faults, but that list is dropped.
        var room = RoomText.Parse("spD", new[] { "[legend]", "o hole damage=12", "[grid]", "o" }, new List<string>());
        var town = TownText.Parse(new[] { "[legend]", "o hole damage=40", "[ground]", "o" }, new List<string>());
        Assert.Equal((12, "hole"), (room.holeDamage, room.Kind(0, RoomText.Size - 1)));
        Assert.Equal((40, "hole"), (town!.holeDamage, town.Ground(0, 0)));
    }
}
