namespace Hearthmoor;

/// <summary>
/// The frames on which one trail piece was asked for, kept as runs of consecutive frames: each frame of a run
/// stands for a timed step started then, due a fixed delay later. A few numbers replace a timed routine a frame.
/// </summary>
internal sealed class TrailRequests
{
    const int MostRuns = 8;
    readonly double[] from = new double[MostRuns], to = new double[MostRuns];
    int count;

    /// <summary>Asked for on the frame at <paramref name="now"/>; the run goes on if it was asked for on the frame before too.</summary>
    public void Add(double now, double frameBefore)
    {
        if (count > 0 && to[count - 1] == frameBefore)
        {
            to[count - 1] = now;
            return;
        }
        // more runs than a piece's delay can hold in practice: the newest joins the last
        if (count == MostRuns)
        {
            to[count - 1] = now;
            return;
        }
        from[count] = to[count] = now;
        count++;
    }

    /// <summary>Whether a step asked for at a time in (after, upTo] is due now; runs wholly due are done with.</summary>
    public bool Due(double after, double upTo)
    {
        bool due = false;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (from[i] <= upTo && to[i] > after) due = true;
            if (to[i] <= upTo) continue;
            from[kept] = from[i];
            to[kept] = to[i];
            kept++;
        }
        count = kept;
        return due;
    }

    public void Clear() => count = 0;
}
