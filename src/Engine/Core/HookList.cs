namespace Engine;

/// <summary>
/// The behaviours that get one per-frame call, in a stable order. Removal leaves a hole that the next pass closes
/// before it begins, so taking many out at once (a room falling asleep) costs one sweep; behaviours added during a
/// pass are first called on the next pass.
/// </summary>
internal sealed class HookList
{
    readonly int slot;
    Behaviour?[] items = new Behaviour?[64];
    int count;
    int passes;
    int holes;

    public HookList(int slot) { this.slot = slot; }

    public int Count => count - holes;

    public void Add(Behaviour b)
    {
        if (b.hookSlots[slot] >= 0) return;
        if (count == items.Length && passes == 0 && holes > 0) Compact();
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count] = b;
        b.hookSlots[slot] = count++;
    }

    public void Remove(Behaviour b)
    {
        int i = b.hookSlots[slot];
        if (i < 0) return;
        items[i] = null;
        b.hookSlots[slot] = -1;
        holes++;
    }

    public void Run(Action<Behaviour> call)
    {
        if (passes == 0 && holes > 0) Compact();
        passes++;
        int n = count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = items[i];
                if (b != null) call(b);
            }
        }
        finally { passes--; }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (b == null) continue;
            items[w] = b;
            b.hookSlots[slot] = w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
