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
    [NonSerialized] public RoomTemplate[,] rooms;
    /// <summary>Cells holding a room, the newest first.</summary>
    [NonSerialized] public List<Vector2> takenPositions = new();
    public int gridSizeX, gridSizeY, numberOfRooms = 4;
    /// <summary>The map cell template; it carries a <see cref="MapSpriteSelector"/>.</summary>
    public SceneObject roomWhiteObj;
    public int DungeonLevel;
    /// <summary>Taken neighbours of every cell, kept up as rooms are placed: the crowded searches ask it millions of times.</summary>
    [NonSerialized] int[,] neighbours;

    protected override void Start()
    {
        DungeonLevel = Prefs.GetInt("DungeonLevel");
        numberOfRooms = 4 + DungeonLevel;
        if (worldSize.X * 2 * (worldSize.Y * 2) <= numberOfRooms)
            numberOfRooms = (int)(worldSize.X * 2 * (worldSize.Y * 2));
        gridSizeX = (int)MathF.Round(worldSize.X);
        gridSizeY = (int)MathF.Round(worldSize.Y);
        CreateRooms();
        SetRoomDoors();
        DrawMap();
    }

    void CreateRooms()
    {
        rooms = new RoomTemplate[gridSizeX * 2, gridSizeY * 2];
        neighbours = new int[gridSizeX * 2 + 2, gridSizeY * 2 + 2];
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
                if (iterations >= 50)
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
        // the count grid has a margin of one cell all round, so cells just off the grid count too
        neighbours[x + 2, y + 1]++;
        neighbours[x, y + 1]++;
        neighbours[x + 1, y + 2]++;
        neighbours[x + 1, y]++;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    Vector2 NewPosition()
    {
        Vector2 checkingPos;
        do
        {
            int index = (int)MathF.Round(GameRandom.value * (takenPositions.Count - 1));
            checkingPos = Step(takenPositions[index]);
        } while (Rejected(checkingPos));
        return checkingPos;
    }

    /// <summary>A new cell grown only from rooms with at most one neighbour, where such rooms can be found in 100 draws.</summary>
    Vector2 SelectiveNewPosition()
    {
        Vector2 checkingPos;
        int inc;
        do
        {
            int index;
            inc = 0;
            do
            {
                index = (int)MathF.Round(GameRandom.value * (takenPositions.Count - 1));
                inc++;
            } while (NumberOfNeighbors(takenPositions[index]) > 1 && inc < 100);
            checkingPos = Step(takenPositions[index]);
        } while (Rejected(checkingPos));
        if (inc >= 100) Log.Line("Error: could not find position with only one neighbor");
        return checkingPos;
    }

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

    bool Rejected(Vector2 p) =>
        Taken(p) || p.X >= gridSizeX || p.X < -gridSizeX || p.Y >= gridSizeY || p.Y < -gridSizeY;

    /// <summary>Whether a cell holds a room; the grid answers what a scan of the taken cells would.</summary>
    bool Taken(Vector2 p)
    {
        int x = (int)p.X + gridSizeX, y = (int)p.Y + gridSizeY;
        return x >= 0 && y >= 0 && x < gridSizeX * 2 && y < gridSizeY * 2 && rooms[x, y] != null;
    }

    /// <summary>How many of the four cells right, left, up and down of a cell hold a room.</summary>
    int NumberOfNeighbors(Vector2 p) => neighbours[(int)p.X + gridSizeX + 1, (int)p.Y + gridSizeY + 1];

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
