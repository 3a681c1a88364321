using System.Numerics;

namespace Engine;

/// <summary>
/// Paints a ribbon through a strip's points: one quad per segment, corners mitred so the ribbon has no gaps at
/// bends, colours blended along it. Points lying on the one before them are skipped.
/// </summary>
internal static class StripPainter
{
    /// <summary>Longest a mitred corner may stretch, in half widths, so sharp turns do not spike.</summary>
    const float MitreLimit = 2f;

    public static void Paint(IStrip strip, IWorldCanvas canvas, in WorldView view)
    {
        int n = strip.PointCount;
        if (n < 2) return;
        var prev = view.ToScreen(strip.PointAt(0));
        var segment = Vector2.Zero;
        int i = 1;
        Vector2 cur = prev;
        for (; i < n; i++)
        {
            cur = view.ToScreen(strip.PointAt(i));
            segment = Normal(prev, cur);
            if (segment != Vector2.Zero) break;
        }
        if (i >= n) return;
        var offPrev = segment * HalfWidth(strip, 0, view);
        var colPrev = strip.ColourAt(0);
        while (true)
        {
            int j = i + 1;
            Vector2 next = cur, nextSegment = Vector2.Zero;
            for (; j < n; j++)
            {
                next = view.ToScreen(strip.PointAt(j));
                nextSegment = Normal(cur, next);
                if (nextSegment != Vector2.Zero) break;
            }
            var joint = j < n ? Mitre(segment, nextSegment) : segment;
            var offCur = joint * HalfWidth(strip, i, view);
            var colCur = strip.ColourAt(i);
            canvas.FillQuad(prev + offPrev, cur + offCur, cur - offCur, prev - offPrev, colPrev, colCur, colCur, colPrev);
            if (j >= n) return;
            prev = cur; cur = next; offPrev = offCur; colPrev = colCur; segment = nextSegment; i = j;
        }
    }

    static float HalfWidth(IStrip strip, int i, in WorldView view) =>
        Math.Max(0f, strip.WidthAt(i)) * 0.5f * view.pixelsPerUnit;

    static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len < 1e-3f ? Vector2.Zero : new Vector2(-d.Y / len, d.X / len);
    }

    static Vector2 Mitre(Vector2 a, Vector2 b)
    {
        var sum = a + b;
        float len = sum.Length();
        if (len < 1e-4f) return a;
        var m = sum / len;
        return m / Math.Max(Vector2.Dot(m, a), 1f / MitreLimit);
    }
}
