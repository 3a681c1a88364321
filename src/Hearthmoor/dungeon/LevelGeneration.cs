using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Lays out a dungeon floor when the scene starts: 4 + "DungeonLevel" rooms grown by random walk from a centre
/// room on a 40 x 40 grid, preferring to grow from the ends of branches; then sets each room's doors towards its
/// neighbours and creates a map cell for it, 32 units apart.
/// </summary>
public class LevelGeneration : Behaviour
{
    Vector2 worldSize = new(20, 20);
    /// <summary>The layout; cell (x, y) is at [x + gridSizeX, y + gridSizeY].</summary>
    [NonSerialized] public RoomTemplate?[,] rooms = new RoomTemplate?[0, 0];
    /// <summary>Cells holding a room, the newest first.</summary>
    [NonSerialized] public List<Vector2> takenPositions = new();
    public int gridSizeX, gridSizeY, numberOfRooms = 4;
    /// <summary>The map cell template; it carries a <see cref="MapSpriteSelector"/>.</summary>
    public SceneObject? roomWhiteObj;
    public int DungeonLevel;
    /// <summary>About what building and furnishing a room makes (190 KB measured), with room to spare.</summary>
    const long BytesPerRoom = 256 * 1024;
    /// <summary>Whether crowded searches are reported in the log; a 1600-room floor would log tens of thousands of lines.</summary>
    public bool logCrowdedSearches;
    /// <summary>The rooms that still have a free side, kept up as rooms are placed.</summary>
    [NonSerialized] RoomFrontier frontier = new(0, 0);

    protected override void Start()
    {
        DungeonLevel = Prefs.GetInt("DungeonLevel");
        numberOfRooms = 4 + DungeonLevel;
        if (worldSize.X * 2 * (worldSize.Y * 2) <= numberOfRooms)
            numberOfRooms = (int)(worldSize.X * 2 * (worldSize.Y * 2));
        gridSizeX = (int)MathF.Round(worldSize.X);
        gridSizeY = (int)MathF.Round(worldSize.Y);
        // the rooms are built and furnished within this frame, and all of them stay
        Runtime.Current.HoldCollectionsThisFrame(numberOfRooms * BytesPerRoom);
        CreateRooms();
        SetRoomDoors();
        DrawMap();
    }

    void CreateRooms()
    {
        rooms = new RoomTemplate?[gridSizeX * 2, gridSizeY * 2];
        frontier = new RoomFrontier(gridSizeX * 2, gridSizeY * 2);
        takenPositions = new List<Vector2>();
        Place(Vector2.Zero, 1);
        for (int i = 0; i < numberOfRooms - 1; i++)
        {
            float randomPerc = i / (float)(numberOfRooms - 1);
            float randomCompare = Lerp(0.2f, 0.01f, randomPerc);
            var checkPos = NewPosition();
            if (NumberOfNeighbors(checkPos) > 1 && GameRandom.value > randomCompare)
            {
                int iterations = 0;
                do
                {
                    checkPos = SelectiveNewPosition();
                    iterations++;
                } while (NumberOfNeighbors(checkPos) > 1 && iterations < 100);
                if (iterations >= 50 && logCrowdedSearches)
                    Log.Line("error: could not create with fewer neighbors than : " + NumberOfNeighbors(checkPos));
            }
            Place(checkPos, 0);
        }
    }

    void Place(Vector2 cell, int type)
    {
        int x = (int)cell.X + gridSizeX, y = (int)cell.Y + gridSizeY;
        rooms[x, y] = new RoomTemplate(cell, type);
        takenPositions.Insert(0, cell);
        frontier.Add(x, y);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    // The walk draws a room of the list, with the first and last entries (the newest room and the centre) drawn
    // half as often as the others (the index is a rounded draw), steps to one of its four sides, and draws again
    // until the step lands on a free cell of the grid. The accepted cell therefore comes from a side that is free,
    // each such side weighted by its room's draw weight; the searches below draw from those sides directly.

    /// <summary>A free cell next to a room.</summary>
    Vector2 NewPosition() => FreeSide(null);

    /// <summary>
    /// A free cell grown from a room with at most one neighbour, found the way 100 draws of rooms would find one: when
    /// all 100 draws miss the branch ends (probability (1 − share of ends)^100) the cell grows from any other room.
    /// </summary>
    Vector2 SelectiveNewPosition()
    {
        double all = takenPositions.Count > 1 ? takenPositions.Count - 1 : 1;
        double ends = RoomWeight(RoomFrontier.Ends, false), others = RoomWeight(RoomFrontier.Others, false);
        double missAll = Math.Pow(1 - ends / all, 100);
        // a set is grown from with its chance of being searched times its chance that the step lands on a free cell
        double fromEnds = ends > 0 ? (1 - missAll) * RoomWeight(RoomFrontier.Ends, true) / ends : 0;
        double fromOthers = others > 0 ? missAll * RoomWeight(RoomFrontier.Others, true) / others : 0;
        bool grownFromEnd = fromOthers <= 0 || GameRandom.value * (fromEnds + fromOthers) < fromEnds;
        if (!grownFromEnd && logCrowdedSearches) Log.Line("Error: could not find position with only one neighbor");
        return FreeSide(grownFromEnd ? RoomFrontier.Ends : RoomFrontier.Others);
    }

    /// <summary>
    /// The draw weight of the rooms of a set, or of their free sides: 1 for each, half for those of the newest room
    /// and of the centre once there are two rooms or more.
    /// </summary>
    double RoomWeight(int set, bool freeSides)
    {
        double total = freeSides ? frontier.FreeSides(set) : frontier.Rooms(set);
        if (takenPositions.Count < 2) return total;
        total -= HalfShare(Index(takenPositions[0]), set, freeSides);
        total -= HalfShare(Index(takenPositions[^1]), set, freeSides);
        return total;
    }

    double HalfShare((int x, int y) room, int set, bool freeSides) =>
        frontier.SetOfRoom(room.x, room.y) != set ? 0 : (freeSides ? frontier.FreeSidesOf(room.x, room.y) : 1) / 2.0;

    /// <summary>
    /// A free cell one step from a room of the set (both sets when null): a room with a free side and a direction
    /// are drawn until the step is free, the newest room and the centre kept only half the time, so every free side
    /// comes up as often as the walk would land on it.
    /// </summary>
    Vector2 FreeSide(int? set)
    {
        int ends = set == RoomFrontier.Others ? 0 : frontier.OpenRooms(RoomFrontier.Ends);
        int others = set == RoomFrontier.Ends ? 0 : frontier.OpenRooms(RoomFrontier.Others);
        var newest = Index(takenPositions[0]);
        var centre = Index(takenPositions[^1]);
        while (true)
        {
            int pick = GameRandom.Range(0, ends + others);
            var room = pick < ends ? frontier.OpenRoom(RoomFrontier.Ends, pick) : frontier.OpenRoom(RoomFrontier.Others, pick - ends);
            var step = Step(new Vector2(room.x, room.y));
            if (!frontier.Free((int)step.X, (int)step.Y)) continue;
            if (takenPositions.Count > 1 && (room == newest || room == centre) && GameRandom.value >= 0.5f) continue;
            return new Vector2(step.X - gridSizeX, step.Y - gridSizeY);
        }
    }

    (int x, int y) Index(Vector2 cell) => ((int)cell.X + gridSizeX, (int)cell.Y + gridSizeY);

    /// <summary>One random step up, down, left or right from a cell.</summary>
    static Vector2 Step(Vector2 from)
    {
        int x = (int)from.X, y = (int)from.Y;
        bool upDown = GameRandom.value < 0.5f;
        bool positive = GameRandom.value < 0.5f;
        if (upDown) y += positive ? 1 : -1;
        else x += positive ? 1 : -1;
        return new Vector2(x, y);
    }

    /// <summary>How many of the four cells right, left, up and down of a cell hold a room.</summary>
    int NumberOfNeighbors(Vector2 p) => frontier.Neighbours((int)p.X + gridSizeX, (int)p.Y + gridSizeY);

    void SetRoomDoors()
    {
        int w = gridSizeX * 2, h = gridSizeY * 2;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var room = rooms[x, y];
                if (room == null) continue;
                room.doorBot = y - 1 >= 0 && rooms[x, y - 1] != null;
                room.doorTop = y + 1 < h && rooms[x, y + 1] != null;
                room.doorLeft = x - 1 >= 0 && rooms[x - 1, y] != null;
                room.doorRight = x + 1 < w && rooms[x + 1, y] != null;
            }
    }

    void DrawMap()
    {
        if (roomWhiteObj == null)
        {
            Log.Line("LevelGeneration: no map cell template; the floor has no rooms");
            return;
        }
        foreach (var room in rooms)
        {
            if (room == null) continue;
            var cell = Instantiate(roomWhiteObj, new Vector3(room.gridPos.X * 32, room.gridPos.Y * 32, 0));
            var mapper = cell.GetComponent<MapSpriteSelector>();
            if (mapper == null) continue;
            mapper.type = room.type;
            mapper.up = room.doorTop;
            mapper.down = room.doorBot;
            mapper.right = room.doorRight;
            mapper.left = room.doorLeft;
        }
    }
}
