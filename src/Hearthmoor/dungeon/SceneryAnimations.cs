using Engine;

namespace Hearthmoor;

/// <summary>
/// Plays, once a frame, the scenery animations that the main camera sees; the rest wait off screen. Scenery stays
/// where it was when it was switched on.
/// </summary>
public sealed class SceneryAnimations : IFrameService
{
    readonly List<SceneryAnimation> all = new();
    // where each one is, side by side in memory, so the scan for what is on screen stays cheap
    readonly List<WorldRect> areas = new();
    readonly Runtime runtime;

    SceneryAnimations(Runtime runtime) { this.runtime = runtime; }

    /// <summary>The runtime's player, made and added on first use.</summary>
    public static SceneryAnimations Of(Runtime runtime)
    {
        var found = runtime.GetService<SceneryAnimations>();
        if (found != null) return found;
        found = new SceneryAnimations(runtime);
        runtime.AddService(found);
        return found;
    }

    public int Count => all.Count;

    internal void Add(SceneryAnimation a)
    {
        if (a.slot >= 0) return;
        a.slot = all.Count;
        all.Add(a);
        areas.Add(a.area);
    }

    internal void Remove(SceneryAnimation a)
    {
        int i = a.slot;
        if (i < 0 || i >= all.Count || all[i] != a) return;
        var last = all[^1];
        all[i] = last;
        areas[i] = areas[^1];
        last.slot = i;
        all.RemoveAt(all.Count - 1);
        areas.RemoveAt(areas.Count - 1);
        a.slot = -1;
    }

    public void BeforeFrame() { }

    public void AfterFrame()
    {
        var cam = runtime.GetService<RenderRegistry>()?.mainCamera;
        if (cam == null) return;
        var seen = cam.ViewBounds(runtime.input.WindowSize);
        float time = (float)runtime.time.time;
        for (int i = 0; i < all.Count; i++)
            if (areas[i].Overlaps(seen)) all[i].Play(time);
    }
}
