using Engine;

namespace Hearthmoor;

/// <summary>
/// Covers the chosen cells of a grid with few rectangles: each free cell starts a run along its row, and the run
/// grows down the following rows while they hold the same run. A room's walls come out as a dozen boxes, not hundreds.
/// </summary>
public static class RectMerger
{
    public static List<WallRect> Merge(int width, int height, Func<int, int, bool> chosen)
    {
        var rects = new List<WallRect>();
        var used = new bool[width * height];
        bool Free(int x, int y) => !used[y * width + x] && chosen(x, y);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (!Free(x, y)) continue;
                int x1 = x;
                while (x1 + 1 < width && Free(x1 + 1, y)) x1++;
                int y1 = y;
                while (y1 + 1 < height && RowFree(x, x1, y1 + 1)) y1++;
                for (int yy = y; yy <= y1; yy++)
                    for (int xx = x; xx <= x1; xx++) used[yy * width + xx] = true;
                rects.Add(new WallRect(x, y, x1 - x + 1, y1 - y + 1));
            }
        return rects;

        bool RowFree(int x0, int x1, int y)
        {
            for (int x = x0; x <= x1; x++)
                if (!Free(x, y)) return false;
            return true;
        }
    }
}
