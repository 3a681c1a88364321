/*
 * Checks on the town layout alone, with no scene running, that a new player can find the way to
 * the entrance. Footprints turns the solid pieces into rectangles, and the test moves a body up
 * the start's column against them and against the walls.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Hub;

public class TownGuideTests
{
    /// <summary>Solid footprints of the town's standing pieces, in world units (a piece's feet at the bottom middle of its cell).</summary>
    static IEnumerable<(string kind, Vector2 min, Vector2 max)> Footprints(TownLayout town)
    {
        foreach (var p in town.Pieces)
        {
            // Kinds without an entry in TownProps, and those that aren't solid, can't block the
            // way and are left out.
            if (!TownProps.Kinds.TryGetValue(p.kind, out var kind) || !kind.solid) continue;
            // With no offset and a footprint of 1 by 0.5, a piece at (4, 7) has its centre at
            // (4.5, 7) and covers x 4 to 5 and y 6.75 to 7.25.
            var centre = new Vector2(p.x + 0.5f, p.y) + kind.footprintOffset;
            yield return (p.kind, centre - kind.footprint / 2, centre + kind.footprint / 2);
        }
    }

    [Fact]
    public void From_the_start_the_road_runs_straight_north_to_the_entrance_past_a_signpost_and_lit_torches()
    {
        var town = TownLayout.Load();
        var start = town.First("start")!.Value;
        var entrance = town.First("entrance")!.Value;
        var checkpoint = town.First("checkpoint")!.Value;
        Assert.True(Math.Abs(start.x - checkpoint.x) + Math.Abs(start.y - checkpoint.y) > 3, "the player starts on the checkpoint crystal");
        Assert.Equal(entrance.x, start.x);

        // a body as wide as the player's walks up the start's column to the entrance's steps
        var solid = Footprints(town).Where(f => f.kind != "entrance").ToList();
        // Steps of a quarter unit look at each row four times, so a shallow footprint is less
        // easily stepped over.
        for (float y = start.y + 0.5f; y < entrance.y; y += 0.25f)
        {
            int cell = (int)MathF.Floor(y);
            Assert.False(town.Blocks(start.x, cell), $"the road north is walled at row {cell}");
            // The body spans 0.2 to 0.8 of the column. Pieces that only touch its sides are
            // allowed, as the x comparisons are strict.
            foreach (var (kind, min, max) in solid)
                Assert.False(start.x + 0.2f < max.X && min.X < start.x + 0.8f && y >= min.Y && y <= max.Y,
                             $"the {kind} stands on the road north at y {y}");
        }

        bool Near(TownPiece p, float within) => Vector2.Distance(new Vector2(p.x, p.y), new Vector2(start.x, start.y)) <= within;
        Assert.Contains(town.Pieces, p => p.kind == "signpost" && Near(p, 4));
        Assert.True(town.Pieces.Count(p => p.kind == "torch" && Near(p, 6)) >= 2, "no lit torches in view of the start");
    }
}
