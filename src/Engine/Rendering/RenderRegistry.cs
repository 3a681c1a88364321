namespace Engine;

/// <summary>
/// The cameras and world renderers of one runtime that are currently live. Components join when enabled and leave
/// when disabled; a grid of their bounds, brought up to date before each draw with the renderers that moved or
/// changed since, lets the draw pass look only at those near the view.
/// </summary>
public sealed class RenderRegistry : IFrameService
{
    readonly List<Camera> cameras = new();
    WorldRenderer?[] renderers = new WorldRenderer?[256];
    int count;
    int nextSerial = 1;
    internal readonly TileAtlas tileAtlas = new();
    internal readonly RendererGrid grid = new();
    readonly List<WorldRenderer> changed = new();
    /// <summary>Live renderers whose bounds follow fields no setter sees (line points, texts): filed again before every draw.</summary>
    readonly List<WorldRenderer> restless = new();

    /// <summary>The runtime's registry, made and added to the runtime on first use.</summary>
    public static RenderRegistry Of(Runtime runtime)
    {
        var found = runtime.GetService<RenderRegistry>();
        if (found != null) return found;
        found = new RenderRegistry();
        runtime.AddService(found);
        runtime.renderRegistry = found;
        return found;
    }

    /// <summary>The first live camera, in the order they were switched on.</summary>
    public Camera? mainCamera => cameras.Count > 0 ? cameras[0] : null;

    public int rendererCount => count;

    /// <summary>How many renderers the last draw looked at, near its view, to find the ones it shows.</summary>
    public int visitedByLastDraw => grid.lastVisited;

    internal void Add(WorldRenderer r)
    {
        if (r.registrySlot >= 0) return;
        // the first registration fixes the draw order among equals, so switching a sprite off and on keeps its place
        if (r.serial == 0) r.serial = nextSerial++;
        if (count == renderers.Length) Array.Resize(ref renderers, count * 2);
        renderers[count] = r;
        r.registrySlot = count++;
        grid.File(r);
        if (r.boundsChangeUnseen) restless.Add(r);
    }

    internal void Remove(WorldRenderer r)
    {
        int i = r.registrySlot;
        if (i < 0 || i >= count || renderers[i] != r) return;
        var last = renderers[--count]!;
        renderers[i] = last;
        last.registrySlot = i;
        renderers[count] = null;
        r.registrySlot = -1;
        grid.Unfile(r);
        if (r.boundsChangeUnseen) restless.Remove(r);
    }

    /// <summary>The renderer's bounds may have changed: it is filed again before the next draw.</summary>
    internal void Changed(WorldRenderer r)
    {
        if (r.registrySlot < 0 || r.changeQueued) return;
        r.changeQueued = true;
        changed.Add(r);
    }

    /// <summary>The object and everything under it moved: their renderers are filed again before the next draw.</summary>
    internal void Moved(SceneObject o)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is WorldRenderer r) Changed(r);
        var kids = o.ChildList;
        for (int i = 0; i < kids.Count; i++) Moved(kids[i]);
    }

    /// <summary>Files again what moved or changed since the last draw.</summary>
    internal void UpdateGrid()
    {
        for (int i = 0; i < changed.Count; i++)
        {
            var r = changed[i];
            r.changeQueued = false;
            if (r.registrySlot >= 0) grid.File(r);
        }
        changed.Clear();
        for (int i = 0; i < restless.Count; i++) grid.File(restless[i]);
    }

    internal void AddCamera(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    public void BeforeFrame() { }

    /// <summary>Packs tiles first seen this frame, so the drawing that follows only reads.</summary>
    public void AfterFrame() => tileAtlas.RebuildIfNeeded();
}
