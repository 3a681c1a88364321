namespace Hearthmoor;

/// <summary>
/// The flail's pending mine placements in the order asked: a mine index and the time it is due. A fixed ring, so
/// asking every frame allocates nothing; when full, the oldest request makes room.
/// </summary>
public sealed class MineRequests
{
    const int Capacity = 64;
    readonly int[] mines = new int[Capacity];
    readonly float[] due = new float[Capacity];
    int first, count;

    public int Count => count;

    public void Add(int mine, float at)
    {
        if (count == Capacity)
        {
            first = (first + 1) % Capacity;
            count--;
        }
        int slot = (first + count) % Capacity;
        mines[slot] = mine;
        due[slot] = at;
        count++;
    }

    /// <summary>Takes the oldest request if it is due by the time given.</summary>
    public bool TakeDue(float now, out int mine)
    {
        mine = -1;
        if (count == 0 || due[first] > now) return false;
        mine = mines[first];
        first = (first + 1) % Capacity;
        count--;
        return true;
    }

    public void Clear() => first = count = 0;
}
