namespace Engine;

/// <summary>
/// The cameras and world renderers of one runtime that are currently live. Components join when enabled and leave
/// when disabled, so the draw pass walks only these and never the whole scene.
/// </summary>
public sealed class RenderRegistry : IFrameService
{
    readonly List<Camera> cameras = new();
    WorldRenderer[] renderers = new WorldRenderer[256];
    int count;
    int nextSerial = 1;
    internal readonly TileAtlas tileAtlas = new();

    /// <summary>The runtime's registry, made and added to the runtime on first use.</summary>
    public static RenderRegistry Of(Runtime runtime)
    {
        var found = runtime.GetService<RenderRegistry>();
        if (found != null) return found;
        found = new RenderRegistry();
        runtime.AddService(found);
        return found;
    }

    /// <summary>The first live camera, in the order they were switched on.</summary>
    public Camera mainCamera => cameras.Count > 0 ? cameras[0] : null;

    public int rendererCount => count;

    internal ReadOnlySpan<WorldRenderer> Renderers => new(renderers, 0, count);

    internal void Add(WorldRenderer r)
    {
        if (r.registrySlot >= 0) return;
        // the first registration fixes the draw order among equals, so switching a sprite off and on keeps its place
        if (r.serial == 0) r.serial = nextSerial++;
        if (count == renderers.Length) Array.Resize(ref renderers, count * 2);
        renderers[count] = r;
        r.registrySlot = count++;
    }

    internal void Remove(WorldRenderer r)
    {
        int i = r.registrySlot;
        if (i < 0 || i >= count || renderers[i] != r) return;
        var last = renderers[--count];
        renderers[i] = last;
        last.registrySlot = i;
        renderers[count] = null;
        r.registrySlot = -1;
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
