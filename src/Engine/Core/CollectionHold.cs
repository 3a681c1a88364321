using System.Runtime;

namespace Engine;

/// <summary>
/// Holds the collector off until the frame ends, for work that makes a known amount of objects that all live on (a
/// floor being built): collecting in the middle of it finds nothing to free and only copies what it made so far, and
/// a big floor's build spent more than a third of its time so. The hold is the process's, so it is taken only
/// when no other is on, and it ends by itself if the work makes more than it set aside.
/// </summary>
internal sealed class CollectionHold
{
    bool holding;

    public void Begin(long bytes)
    {
        if (holding || bytes <= 0 || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return;
        try { holding = GC.TryStartNoGCRegion(bytes); }
        // more than the collector can set aside, or another runtime of the process took a hold meanwhile
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException) { }
    }

    public void End()
    {
        if (!holding) return;
        holding = false;
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
        // the hold ended by itself between the look and the end
        catch (InvalidOperationException) { }
    }
}
