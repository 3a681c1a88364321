namespace Engine;

/// <summary>
/// Routines waiting for one clock, by the time they resume: the next seconds in slots of a wheel, so that a wait
/// is put away and found again at the cost of a list append, later ones in a heap until they come near. The
/// routines due are handed out earliest first and, at equal times, in the order they were started.
/// </summary>
internal sealed class RoutineWheel
{
    const double SlotSeconds = 1.0 / 1024;
    /// <summary>Eight seconds of slots.</summary>
    const int Slots = 8192;

    // each slot a chain of entries in one shared store, which grows only with the number of routines waiting
    RoutineQueue.Entry[] store = new RoutineQueue.Entry[256];
    int[] next = new int[256];
    int used, free = -1;
    readonly int[] head = new int[Slots], tail = new int[Slots];
    readonly RoutineQueue later = new();
    /// <summary>The slot of the last hand-out: earlier slots are empty.</summary>
    long cursor;
    RoutineQueue.Entry[] due = new RoutineQueue.Entry[256];

    public RoutineWheel()
    {
        Array.Fill(head, -1);
        Array.Fill(tail, -1);
    }

    public void Push(Routine r, double at)
    {
        long slot = Math.Max(cursor, (long)(at / SlotSeconds));
        var e = new RoutineQueue.Entry { at = at, order = r.order, ticket = r.ticket, routine = r };
        if (slot >= cursor + Slots) later.Push(r, at);
        else Append((int)(slot % Slots), e);
    }

    void Append(int slot, in RoutineQueue.Entry e)
    {
        int i;
        if (free >= 0)
        {
            i = free;
            free = next[i];
        }
        else
        {
            if (used == store.Length)
            {
                Array.Resize(ref store, used * 2);
                Array.Resize(ref next, used * 2);
            }
            i = used++;
        }
        store[i] = e;
        next[i] = -1;
        if (tail[slot] < 0) head[slot] = i;
        else next[tail[slot]] = i;
        tail[slot] = i;
    }

    /// <summary>A routine stopped or put to sleep; a stale entry in a slot goes when its slot comes round.</summary>
    public void Forget() => later.Forget();

    /// <summary>The live routines due at or before the time, in order; they leave the wheel.</summary>
    public ReadOnlySpan<RoutineQueue.Entry> TakeDue(double now)
    {
        long last = Math.Max(cursor, (long)(now / SlotSeconds));
        int n = 0;
        // every slot once at most, however far the clock jumped
        for (long s = cursor, end = Math.Min(last, cursor + Slots - 1); s <= end; s++)
        {
            int slot = (int)(s % Slots);
            int i = head[slot], first = n;
            head[slot] = tail[slot] = -1;
            while (i >= 0)
            {
                int after = next[i];
                var e = store[i];
                store[i] = default;
                next[i] = free;
                free = i;
                if (e.Current)
                {
                    if (e.at <= now) Add(ref n, e);
                    else Append(slot, e);
                }
                i = after;
            }
            // slots come in time order, so sorting each one's own routines sorts them all
            due.AsSpan(first, n - first).Sort(earliestFirst);
        }
        cursor = last;
        // waits that have come within the wheel's reach leave the heap; one due already (the clock jumped) is sorted in
        bool jumped = false;
        while (later.PopBefore((cursor + Slots) * SlotSeconds, out var e))
        {
            if (e.at > now) Append((int)((long)(e.at / SlotSeconds) % Slots), e);
            else
            {
                Add(ref n, e);
                jumped = true;
            }
        }
        var span = due.AsSpan(0, n);
        if (jumped) span.Sort(earliestFirst);
        return span;
    }

    void Add(ref int n, in RoutineQueue.Entry e)
    {
        if (n == due.Length) Array.Resize(ref due, n * 2);
        due[n++] = e;
    }

    // made once: sorting with a comparer object would make a delegate of it at every sort
    static readonly Comparison<RoutineQueue.Entry> earliestFirst = (a, b) =>
        a.at != b.at ? a.at.CompareTo(b.at) : a.order.CompareTo(b.order);
}
