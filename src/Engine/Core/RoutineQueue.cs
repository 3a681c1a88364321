namespace Engine;

/// <summary>
/// Waiting routines ordered by the time they resume, those of equal times in the order they were started. Entries
/// of routines stopped or put to sleep stay until they come to the top, or until they outnumber the live ones.
/// The routine wheel keeps the waits that end beyond its reach here.
/// </summary>
internal sealed class RoutineQueue
{
    internal struct Entry
    {
        public double at;
        public long order;
        public int ticket;
        public Routine routine;

        public readonly bool Current => routine.IsRunning && routine.ticket == ticket;
    }

    // four children a node: half the levels of a binary heap, and siblings share cache lines
    const int Arity = 4;
    Entry[] heap = new Entry[64];
    int count;
    int stale;

    public void Push(Routine r, double at)
    {
        if (count == heap.Length) Array.Resize(ref heap, count * 2);
        heap[count] = new Entry { at = at, order = r.order, ticket = r.ticket, routine = r };
        Up(count++);
    }

    /// <summary>Takes the next live routine due before the time; false when there is none.</summary>
    public bool PopBefore(double time, out Entry due)
    {
        while (count > 0 && heap[0].at < time)
        {
            due = heap[0];
            RemoveTop();
            if (due.Current) return true;
            if (stale > 0) stale--;
        }
        due = default;
        return false;
    }

    /// <summary>One of the entries no longer counts; when most do not, they are all dropped at once.</summary>
    public void Forget()
    {
        if (++stale <= 1024 || stale * 2 < count) return;
        int w = 0;
        for (int i = 0; i < count; i++)
            if (heap[i].Current) heap[w++] = heap[i];
        Array.Clear(heap, w, count - w);
        count = w;
        stale = 0;
        for (int i = (count - 2) / Arity; i >= 0; i--) Down(i);
    }

    void RemoveTop()
    {
        heap[0] = heap[--count];
        heap[count] = default;
        if (count > 0) Down(0);
    }

    static bool Before(in Entry a, in Entry b) => a.at < b.at || (a.at == b.at && a.order < b.order);

    void Up(int i)
    {
        var e = heap[i];
        while (i > 0)
        {
            int parent = (i - 1) / Arity;
            if (!Before(e, heap[parent])) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = e;
    }

    void Down(int i)
    {
        var e = heap[i];
        while (true)
        {
            int first = Arity * i + 1;
            if (first >= count) break;
            int child = first, end = Math.Min(first + Arity, count);
            for (int c = first + 1; c < end; c++)
                if (Before(heap[c], heap[child])) child = c;
            if (!Before(heap[child], e)) break;
            heap[i] = heap[child];
            i = child;
        }
        heap[i] = e;
    }
}
