using System.Numerics;

namespace Engine;

/// <summary>
/// A spatial hash of the live world renderers: square cells of the world, each listing the renderers whose bounds
/// touch it, so the draw pass looks only at what lies near the view. A renderer is filed again only when its bounds
/// change cells; one with nothing to draw is filed at its position, so it is found once it has something.
/// Renderers spanning very many cells are kept apart and looked at every time.
/// </summary>
internal sealed class RendererGrid
{
    const float CellSize = 8f;
    const int MaxCellsPerRenderer = 1024;

    readonly Dictionary<long, List<WorldRenderer>> cells = new();
    readonly List<WorldRenderer> oversized = new();
    WorldRenderer[] found = new WorldRenderer[256];
    int stamp;

    /// <summary>How many renderers the last query looked at.</summary>
    public int lastVisited { get; private set; }

    public void File(WorldRenderer r)
    {
        CellsOf(r, out var range);
        if (r.filed && range == r.cellRange) return;
        Unfile(r);
        r.cellRange = range;
        r.filed = true;
        if (range.Count > MaxCellsPerRenderer)
        {
            oversized.Add(r);
            return;
        }
        for (int y = range.y0; y <= range.y1; y++)
            for (int x = range.x0; x <= range.x1; x++)
            {
                if (!cells.TryGetValue(Key(x, y), out var list)) cells[Key(x, y)] = list = new List<WorldRenderer>();
                list.Add(r);
            }
    }

    public void Unfile(WorldRenderer r)
    {
        if (!r.filed) return;
        r.filed = false;
        var range = r.cellRange;
        if (range.Count > MaxCellsPerRenderer)
        {
            oversized.Remove(r);
            return;
        }
        for (int y = range.y0; y <= range.y1; y++)
            for (int x = range.x0; x <= range.x1; x++)
                if (cells.TryGetValue(Key(x, y), out var list)) SwapRemove(list, r);
    }

    /// <summary>Every filed renderer whose cells touch the area, each once; the span lives until the next query.</summary>
    public ReadOnlySpan<WorldRenderer> Near(WorldRect area)
    {
        int n = 0;
        stamp++;
        lastVisited = 0;
        if (!area.IsEmpty)
        {
            var range = CellRange.Of(area.min, area.max, CellSize);
            for (int y = range.y0; y <= range.y1; y++)
                for (int x = range.x0; x <= range.x1; x++)
                    if (cells.TryGetValue(Key(x, y), out var list))
                        for (int i = 0; i < list.Count; i++) Take(list[i], ref n);
        }
        for (int i = 0; i < oversized.Count; i++) Take(oversized[i], ref n);
        lastVisited = n;
        return new ReadOnlySpan<WorldRenderer>(found, 0, n);
    }

    void Take(WorldRenderer r, ref int n)
    {
        if (r.seenStamp == stamp) return;
        r.seenStamp = stamp;
        if (n == found.Length) Array.Resize(ref found, n * 2);
        found[n++] = r;
    }

    /// <summary>Drops the references the last query handed out, so destroyed objects are not kept alive.</summary>
    public void ForgetFound() => Array.Clear(found, 0, lastVisited);

    static void CellsOf(WorldRenderer r, out CellRange range)
    {
        var b = r.bounds;
        if (b.IsEmpty)
        {
            var at = r.transform.position2D;
            range = CellRange.Of(at, at, CellSize);
        }
        else range = CellRange.Of(b.min, b.max, CellSize);
    }

    static void SwapRemove(List<WorldRenderer> list, WorldRenderer r)
    {
        int i = list.IndexOf(r);
        if (i < 0) return;
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}

/// <summary>An inclusive rectangle of grid cells.</summary>
internal readonly record struct CellRange(int x0, int y0, int x1, int y1)
{
    public long Count => (long)(x1 - x0 + 1) * (y1 - y0 + 1);

    public static CellRange Of(Vector2 min, Vector2 max, float cellSize) =>
        new(Cell(min.X, cellSize), Cell(min.Y, cellSize), Cell(max.X, cellSize), Cell(max.Y, cellSize));

    // far-off or broken coordinates are held to a range the keys can tell apart
    static int Cell(float v, float cellSize) =>
        float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v / cellSize), -1_000_000f, 1_000_000f);
}
