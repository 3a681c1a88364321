using System.Numerics;

namespace Engine;

/// <summary>
/// Where a menu's focus goes for an arrow: the nearest widget whose centre lies that way, a button straight along
/// the arrow counting as nearer than one off to the side (so down from a "+" is the "+" of the row below, not the
/// "−" beside it); a button more off to the side than ahead does not count as that way. Past the last one it comes
/// round to the farthest button the other way, in line as far as can be.
/// </summary>
public static class FocusStep
{
    /// <summary>How much a step to the side counts against a step along the arrow.</summary>
    const float SideWeight = 2f;
    /// <summary>Reference pixels a centre must lie ahead to count as that way.</summary>
    const float Ahead = 0.5f;

    public static UiWidget Next(IReadOnlyList<UiWidget> targets, UiWidget from, Vector2 direction)
    {
        var dir = Vector2.Normalize(direction);
        var at = Centre(from);
        UiWidget? best = null, round = null;
        float bestScore = float.MaxValue, roundScore = float.MaxValue;
        foreach (var b in targets)
        {
            if (b == from) continue;
            var d = Centre(b) - at;
            float along = Vector2.Dot(d, dir);
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X), side = across * SideWeight;
            if (along > Ahead && across <= along * SideWeight)
            {
                if (along + side >= bestScore) continue;
                best = b;
                bestScore = along + side;
            }
            // coming round: far behind is good, off to the side is not
            else if (along < -Ahead && side + along < roundScore)
            {
                round = b;
                roundScore = side + along;
            }
        }
        return best ?? round ?? from;
    }

    static Vector2 Centre(UiWidget b)
    {
        var r = b.uiRect?.rect ?? default;
        return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }
}
