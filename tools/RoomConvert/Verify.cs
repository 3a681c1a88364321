/*
 * Room and Town each work out the expected map from the parsed text, check the built one against
 * it and return the differences as messages, so an empty list means a match. Both leave their
 * marks or pieces to Same, where order and count matter.
 */
using Hearthmoor;

namespace RoomConvert;

/// <summary>Compares what the game builds from a converted map with what the old text gave, cell by cell and mark by mark.</summary>
public static class Verify
{
    public static List<string> Room(RoomText text, RoomFile built)
    {
        var faults = new List<string>();
        if (built.holeDamage != text.holeDamage) faults.Add($"hole damage {built.holeDamage}, not {text.holeDamage}");
        var marks = new List<TiledMark>();
        for (int y = 0; y < RoomText.Size; y++)
            for (int x = 0; x < RoomText.Size; x++)
            {
                var kind = text.Kind(x, y);
                if (RoomMarks.Is(kind))
                {
                    // In the text a mark fills its whole cell, so the ground expected there comes
                    // from the plan instead.
                    marks.Add(new TiledMark(kind, x, y, ""));
                    kind = MapPlan.RoomMarkGround(kind);
                }
                if (built.Glyph(x, y).kind != kind) faults.Add($"cell ({x}, {y}) is {built.Glyph(x, y).kind}, not {kind}");
            }
        // The scan gathered marks by y, then x; the built ones need that same order to compare
        // equal.
        Same(faults, "marks", marks, built.Marks.OrderBy(m => m.y).ThenBy(m => m.x));
        return faults;
    }

    public static List<string> Town(TownText text, TownLayout built)
    {
        var faults = new List<string>();
        if (built.holeDamage != text.holeDamage) faults.Add($"hole damage {built.holeDamage}, not {text.holeDamage}");
        if ((built.width, built.height) != (text.width, text.height))
        {
            faults.Add($"the town is {built.width}x{built.height}, not {text.width}x{text.height}");
            // Text cells sit at y * width + x, so scanning past a different size could misread or
            // overrun.
            return faults;
        }
        for (int y = 0; y < text.height; y++)
            for (int x = 0; x < text.width; x++)
                if (built.Ground(x, y) != text.Ground(x, y)) faults.Add($"cell ({x}, {y}) is {built.Ground(x, y)}, not {text.Ground(x, y)}");
        // Nothing is sorted here: built pieces must also run from the top row down, left to right.
        Same(faults, "standing pieces", text.pieces, built.Pieces);
        return faults;
    }

    static void Same<T>(List<string> faults, string what, IEnumerable<T> expected, IEnumerable<T> got)
    {
        var want = expected.ToList();
        var have = got.ToList();
        if (!want.SequenceEqual(have))
            faults.Add($"{what}: {string.Join(" ", have)} instead of {string.Join(" ", want)}");
    }
}
