using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Lays out a board of unit tiles as a chain of rectangular rooms joined by straight one-tile corridors, fills it
/// with floor and wall tiles, rings it with an outer wall and puts the player's arrival in the middle room. Tile
/// (x, y) is centred on world (x, y); every tile variant is drawn from a batched tile layer under "BoardHolder",
/// the walls and the outer ring stand as one merged collider on the wall layer.
/// </summary>
public class BoardCreator : Behaviour
{
    public enum TileType { Wall = 0, Floor = 1 }

    public int columns = 100;
    public int rows = 100;
    public IntRange numRooms = new(15, 20);
    public IntRange roomWidth = new(3, 10);
    public IntRange roomHeight = new(3, 10);
    public IntRange corridorLength = new(6, 10);
    public Sprite[] floorTiles = Array.Empty<Sprite>();
    public Sprite[] wallTiles = Array.Empty<Sprite>();
    public Sprite[] outerWallTiles = Array.Empty<Sprite>();
    public SceneObject? player;

    TileType[][] tiles = [];
    Room[] rooms = [];
    Corridor[] corridors = [];
    SceneObject? boardHolder;

    public const int FloorOrder = RoomBuilder.FloorOrder, WallOrder = RoomBuilder.WallOrder;

    public IReadOnlyList<Room> Rooms => rooms;
    public IReadOnlyList<Corridor> Corridors => corridors;
    /// <summary>The copy of the player template made in the middle room, if the chain has one.</summary>
    public SceneObject? PlacedPlayer { get; private set; }
    public int RoomCount => rooms.Length;
    public bool PlayerMade => PlacedPlayer != null;
    /// <summary>The board's floor tiles; the wall tiles stand over them, the outer wall one tile beyond.</summary>
    public TileLayer? FloorLayer { get; private set; }
    public TileLayer? WallLayer { get; private set; }
    public TileLayer? OuterWallLayer { get; private set; }

    public TileType Tile(int x, int y) => tiles[x][y];

    protected override void Start()
    {
        boardHolder = new SceneObject("BoardHolder");
        SetupTilesArray();
        CreateRoomsAndCorridors();
        SetTilesValuesForRooms();
        SetTilesValuesForCorridors();
        InstantiateTiles();
        InstantiateOuterWalls();
    }

    void SetupTilesArray()
    {
        tiles = new TileType[columns][];
        for (int x = 0; x < columns; x++) tiles[x] = new TileType[rows];
    }

    void CreateRoomsAndCorridors()
    {
        int n = numRooms.Random;
        rooms = new Room[n];
        corridors = new Corridor[Math.Max(n - 1, 0)];
        if (n == 0) return;
        rooms[0] = new Room();
        rooms[0].SetupRoom(roomWidth, roomHeight, columns, rows);
        if (corridors.Length == 0) return;
        corridors[0] = new Corridor();
        corridors[0].SetupCorridor(rooms[0], corridorLength, roomWidth, roomHeight, columns, rows, true);
        for (int i = 1; i < n; i++)
        {
            rooms[i] = new Room();
            rooms[i].SetupRoom(roomWidth, roomHeight, columns, rows, corridors[i - 1]);
            if (i < n - 1)
            {
                corridors[i] = new Corridor();
                corridors[i].SetupCorridor(rooms[i], corridorLength, roomWidth, roomHeight, columns, rows, false);
            }
            // only a chain with an even count has a middle room
            if (i == n * 0.5f && player != null)
                PlacedPlayer = Instantiate(player, new Vector3(rooms[i].xPos, rooms[i].yPos, 0));
        }
    }

    void SetTilesValuesForRooms()
    {
        foreach (var room in rooms)
            for (int x = room.xPos; x < room.xPos + room.roomWidth; x++)
                for (int y = room.yPos; y < room.yPos + room.roomHeight; y++)
                    MarkFloor(x, y);
    }

    void SetTilesValuesForCorridors()
    {
        foreach (var corridor in corridors)
            for (int j = 0; j < corridor.corridorLength; j++)
            {
                var (x, y) = corridor.direction switch
                {
                    Direction.North => (corridor.startXPos, corridor.startYPos + j),
                    Direction.East => (corridor.startXPos + j, corridor.startYPos),
                    Direction.South => (corridor.startXPos, corridor.startYPos - j),
                    _ => (corridor.startXPos - j, corridor.startYPos),
                };
                MarkFloor(x, y);
            }
    }

    /// <summary>A room or corridor reaching past the board's edge stops at it.</summary>
    void MarkFloor(int x, int y)
    {
        if (x >= 0 && y >= 0 && x < columns && y < rows) tiles[x][y] = TileType.Floor;
    }

    void InstantiateTiles()
    {
        var floor = FloorLayer = Layer("Floor", columns, rows, 0, FloorOrder, Layers.Default);
        var walls = WallLayer = Layer("Walls", columns, rows, 0, WallOrder, GameLayers.Walls);
        for (int x = 0; x < columns; x++)
            for (int y = 0; y < rows; y++)
            {
                floor.Set(x, y, RandomTile(floorTiles));
                if (tiles[x][y] == TileType.Wall) walls.Set(x, y, RandomTile(wallTiles));
            }
        walls.sceneObject.AddComponent<TileWallCollider>().SetRects(
            RectMerger.Merge(columns, rows, (x, y) => tiles[x][y] == TileType.Wall));
    }

    void InstantiateOuterWalls()
    {
        // one tile wider on every side: cell (i, j) of this layer is board tile (i - 1, j - 1)
        var outer = OuterWallLayer = Layer("OuterWall", columns + 2, rows + 2, 1, WallOrder, GameLayers.Walls);
        InstantiateVerticalOuterWall(outer, -1);
        InstantiateVerticalOuterWall(outer, columns);
        InstantiateHorizontalOuterWall(outer, -1);
        InstantiateHorizontalOuterWall(outer, rows);
        float w = columns + 2, h = rows + 2;
        outer.sceneObject.AddComponent<TileWallCollider>().SetRects(new[]
        {
            new WallRect(0, 0, 1, h), new WallRect(w - 1, 0, 1, h),
            new WallRect(1, 0, w - 2, 1), new WallRect(1, h - 1, w - 2, 1),
        });
    }

    void InstantiateVerticalOuterWall(TileLayer outer, int x)
    {
        for (int y = -1; y <= rows; y++) outer.Set(x + 1, y + 1, RandomTile(outerWallTiles));
    }

    void InstantiateHorizontalOuterWall(TileLayer outer, int y)
    {
        for (int x = 0; x < columns; x++) outer.Set(x + 1, y + 1, RandomTile(outerWallTiles));
    }

    static Sprite? RandomTile(Sprite[] variants) => variants.Length == 0 ? null : variants[GameRandom.Range(0, variants.Length)];

    /// <summary>A tile layer under the holder whose cell (margin, margin) is centred on world (0, 0).</summary>
    TileLayer Layer(string name, int width, int height, int margin, int order, int layer)
    {
        var o = new SceneObject(name, boardHolder) { layer = layer };
        o.transform.localPosition = new Vector3(-0.5f - margin, -0.5f - margin, 0);
        var t = o.AddComponent<TileLayer>();
        t.Resize(width, height);
        t.sortingOrder = order;
        t.color = DepthBand.Bands[0].stone;
        return t;
    }
}
