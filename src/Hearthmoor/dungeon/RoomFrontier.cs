namespace Hearthmoor;

/// <summary>
/// The rooms of a growing layout that still have a free side on the grid, kept in two sets: ends of a branch (at
/// most one taken neighbour) and the others, with the counts of rooms and free sides of each. A search for a new
/// cell then picks among the sides that can take a room instead of drawing rooms until a step lands on a free cell.
/// </summary>
public sealed class RoomFrontier
{
    readonly int width, height;
    readonly bool[,] taken;
    readonly int[,] neighbours, slot;
    readonly List<(int x, int y)>[] open = { new(), new() };
    readonly int[] roomCount = new int[2], freeSides = new int[2];

    public const int Ends = 0, Others = 1;

    public RoomFrontier(int width, int height)
    {
        this.width = width;
        this.height = height;
        taken = new bool[width, height];
        neighbours = new int[width, height];
        slot = new int[width, height];
    }

    public int Rooms(int set) => roomCount[set];
    public int FreeSides(int set) => freeSides[set];
    public int OpenRooms(int set) => open[set].Count;
    public (int x, int y) OpenRoom(int set, int i) => open[set][i];

    public bool Taken(int x, int y) => Inside(x, y) && taken[x, y];
    public int Neighbours(int x, int y) => Inside(x, y) ? neighbours[x, y] : 0;
    public static int SetOf(int neighbourCount) => neighbourCount <= 1 ? Ends : Others;
    public int SetOfRoom(int x, int y) => SetOf(neighbours[x, y]);

    /// <summary>Whether a step from a room onto (x, y) would make a new room there.</summary>
    public bool Free(int x, int y) => Inside(x, y) && !taken[x, y];

    public int FreeSidesOf(int x, int y) =>
        (Free(x + 1, y) ? 1 : 0) + (Free(x - 1, y) ? 1 : 0) + (Free(x, y + 1) ? 1 : 0) + (Free(x, y - 1) ? 1 : 0);

    bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public void Add(int x, int y)
    {
        // the neighbours lose a free side and gain a neighbour, which may move them out of the branch ends
        Span<(int dx, int dy)> sides = stackalloc (int, int)[] { (1, 0), (-1, 0), (0, 1), (0, -1) };
        foreach (var (dx, dy) in sides)
        {
            int nx = x + dx, ny = y + dy;
            if (!Inside(nx, ny)) continue;
            if (taken[nx, ny]) Leave(nx, ny);
            neighbours[nx, ny]++;
        }
        taken[x, y] = true;
        foreach (var (dx, dy) in sides)
            if (Taken(x + dx, y + dy)) Join(x + dx, y + dy);
        Join(x, y);
    }

    void Leave(int x, int y)
    {
        int set = SetOfRoom(x, y), sides = FreeSidesOf(x, y);
        roomCount[set]--;
        freeSides[set] -= sides;
        if (sides == 0) return;
        var list = open[set];
        int i = slot[x, y];
        var last = list[^1];
        list[i] = last;
        slot[last.x, last.y] = i;
        list.RemoveAt(list.Count - 1);
    }

    void Join(int x, int y)
    {
        int set = SetOfRoom(x, y), sides = FreeSidesOf(x, y);
        roomCount[set]++;
        freeSides[set] += sides;
        if (sides == 0) return;
        slot[x, y] = open[set].Count;
        open[set].Add((x, y));
    }
}
