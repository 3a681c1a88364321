using System.Numerics;

namespace Engine;

/// <summary>
/// Draws the world through the main camera: the background colour, then every live world renderer the view
/// touches, by sorting order, then (for those sorting by y) higher y first, then the order they first joined.
/// It looks only at the renderers the registry's grid files near the view, so the cost follows what is on screen,
/// not what exists. The buffers are kept between frames, so a frame allocates nothing. Changes no game state.
/// </summary>
public sealed class WorldDrawPass : IDrawPass
{
    static readonly Color NoCameraColour = new(0, 0, 0);
    static readonly Comparison<Entry> order = Compare;

    Entry[] buffer = new Entry[256];
    Runtime? warnedNoCamera;

    public void Draw(Runtime runtime, in DrawTarget target) => DrawTo(target.world, runtime, target.width, target.height);

    /// <summary>Draws onto any canvas, the window's or a recording one.</summary>
    public void DrawTo(IWorldCanvas canvas, Runtime runtime, int windowWidth, int windowHeight)
    {
        var registry = runtime.GetService<RenderRegistry>();
        var camera = registry?.mainCamera;
        if (registry == null || camera == null)
        {
            // a menu scene has no world to show; world objects without a camera to see them are a mistake
            if (registry?.rendererCount > 0 && warnedNoCamera != runtime)
            {
                Log.Line($"world: {registry.rendererCount} renderers but no live camera to draw them");
                warnedNoCamera = runtime;
            }
            canvas.Clear(NoCameraColour);
            return;
        }
        var view = camera.ViewFor(new Vector2(windowWidth, windowHeight));
        canvas.Clear(camera.backgroundColor);
        registry.UpdateGrid();
        int n = Gather(registry.grid.Near(view.bounds), view.bounds);
        buffer.AsSpan(0, n).Sort(order);
        for (int i = 0; i < n; i++) buffer[i].renderer.Draw(canvas, view);
        // drop the references so destroyed objects are not kept alive by the buffers
        Array.Clear(buffer, 0, n);
        registry.grid.ForgetFound();
    }

    int Gather(ReadOnlySpan<WorldRenderer> near, WorldRect seen)
    {
        int n = 0;
        foreach (var r in near)
        {
            if (!r.bounds.Overlaps(seen)) continue;
            if (n == buffer.Length) Array.Resize(ref buffer, n * 2);
            buffer[n++] = new Entry(r.sortingOrder, r.sortByY, r.sortByY ? r.SortY : 0f, r.serial, r);
        }
        return n;
    }

    readonly record struct Entry(int order, bool byY, float y, int serial, WorldRenderer renderer);

    static int Compare(Entry a, Entry b)
    {
        if (a.order != b.order) return a.order < b.order ? -1 : 1;
        if (a.byY != b.byY) return a.byY ? 1 : -1;
        if (a.byY && a.y != b.y) return a.y > b.y ? -1 : 1;
        return a.serial.CompareTo(b.serial);
    }
}
