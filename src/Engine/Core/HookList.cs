namespace Engine;

/// <summary>
/// The behaviours that get one per-frame call, in a stable order. Removal during a pass leaves a hole that is closed
/// after the pass; behaviours added during a pass are first called on the next pass.
/// </summary>
internal sealed class HookList
{
    readonly int slot;
    Behaviour[] items = new Behaviour[64];
    int count;
    int passes;
    bool holes;

    public HookList(int slot) { this.slot = slot; }

    public int Count => count;

    public void Add(Behaviour b)
    {
        if (b.hookSlots[slot] >= 0) return;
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
        holes = true;
        if (passes == 0) Compact();
    }

    public void Run(Action<Behaviour> call)
    {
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
        finally
        {
            passes--;
            if (passes == 0 && holes) Compact();
        }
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
        holes = false;
    }
}
