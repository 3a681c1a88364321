using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The floor map, shown only on a dungeon floor: in the HUD's corner always, a few rooms round the player's room in
/// the middle; and, with M or the map button, the whole floor in a panel in the middle of the screen, scaled to fit
/// however large the floor is. Both show the rooms of the layout, those the player has walked through, the
/// player's room in gold with the player's mark, the exit (a purple dot) and the chest (a key) once the player has
/// been in or next to its room. The images are made once and only moved and recoloured, and only when the player
/// changes room. One map is kept for the whole run.
/// </summary>
public sealed class Minimap : Behaviour
{
    public const string ButtonName = "MapButton", PanelName = "Minimap", FloorPanelName = "FloorMap";
    /// <summary>Rooms across and down of the corner map.</summary>
    public const int WindowCells = 5;
    const float RoomSpacing = 32;

    public static readonly Color PortalColour = new(176, 112, 216);
    static readonly Color Unknown = new(77, 72, 88), Seen = new(106, 138, 160), Visited = new(184, 176, 160), Here = new(247, 212, 74);

    public Button mapButton;
    /// <summary>The corner map, and the whole-floor map.</summary>
    public SceneObject panel, floorPanel;
    public Label caption, floorCaption;
    public MinimapView corner, whole;
    /// <summary>The whole-floor map is open; the corner map shows on every floor.</summary>
    public bool open;
    public bool onFloor;
    /// <summary>The player's cell (grid index) when last drawn, and the chest's and the exit's once found.</summary>
    public int playerCellX, playerCellY, chestX = -1, chestY = -1, portalX = -1, portalY = -1;

    [NonSerialized] Scene scene;
    [NonSerialized] LevelGeneration floor;
    [NonSerialized] RoomManager manager;
    [NonSerialized] RoomTemplate[,] grid;
    [NonSerialized] bool[,] visited;
    [NonSerialized] int minX, minY, maxX, maxY;
    [NonSerialized] SceneObject player;
    [NonSerialized] bool dirty, placed;

    /// <summary>Rooms the corner map and the whole-floor map drew last.</summary>
    public int roomsShown => corner?.roomsShown ?? 0;
    public int floorRoomsShown => whole?.roomsShown ?? 0;
    /// <summary>The chest is marked once the player has been in or next to its room.</summary>
    public bool ChestShown => chestX >= 0 && WasSeen(chestX, chestY);

    /// <summary>The run's map, made the first time a floor asks for it.</summary>
    public static Minimap Ensure() => SceneRef.Alive(GameState.Current.minimap) ? GameState.Current.minimap : MinimapBuilder.Build();

    protected override void Awake()
    {
        if (!PersistentSingleton.Keep(this)) return;
        GameState.Current.minimap = this;
        mapButton?.AddListener(Toggle);
        Show(false);
    }

    public void Toggle()
    {
        open = !open;
        dirty = true;
        Show(onFloor);
    }

    void Show(bool floorShown)
    {
        onFloor = floorShown;
        mapButton?.sceneObject.SetActive(floorShown);
        panel?.SetActive(floorShown);
        floorPanel?.SetActive(floorShown && open);
    }

    protected override void Update()
    {
        var active = Runtime.Current.scenes.ActiveScene;
        if (active != scene)
        {
            scene = active;
            floor = SceneObject.FindFirstOfType<LevelGeneration>();
            manager = SceneObject.FindFirstOfType<RoomManager>();
            grid = null;
            Show(floor != null);
        }
        if (floor == null) return;
        if (grid == null)
        {
            if (floor.rooms == null) return;
            BeginFloor();
        }
        if (Input.Pressed(GameActions.Map)) mapButton?.Press();
        // until the floor is furnished the player still stands where the last scene left it
        if (manager != null && !manager.spawnStuff) return;
        FindMarks();
        if (!SceneRef.Alive(player)) player = SceneObject.FindWithTag("Player");
        if (player != null)
        {
            var p = player.transform.position;
            int x = (int)MathF.Round(p.X / RoomSpacing) + floor.gridSizeX, y = (int)MathF.Round(p.Y / RoomSpacing) + floor.gridSizeY;
            if (!placed || x != playerCellX || y != playerCellY)
            {
                placed = true;
                playerCellX = x;
                playerCellY = y;
                if (HasRoom(x, y)) visited[x, y] = true;
                dirty = true;
            }
        }
        if (dirty) Redraw();
    }

    void BeginFloor()
    {
        grid = floor.rooms;
        int w = grid.GetLength(0), h = grid.GetLength(1);
        visited = new bool[w, h];
        minX = minY = int.MaxValue;
        maxX = maxY = int.MinValue;
        int count = 0;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                if (grid[x, y] == null) continue;
                count++;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        chestX = chestY = portalX = portalY = -1;
        placed = false;
        dirty = true;
        // the whole-floor map's images are made now, not while the player walks
        whole?.Reserve(count);
        string level = NumberText.Whole(Prefs.GetInt(ProfileKeys.DungeonLevel, 0));
        if (caption != null) caption.text = "Level " + level;
        if (floorCaption != null) floorCaption.text = "Dungeon level " + level + "  -  M closes";
    }

    void FindMarks()
    {
        if (chestX < 0 && SceneObject.FindFirstOfType<ChestTrigger>() is { } chest)
        {
            CellOf(chest.transform.position, out chestX, out chestY);
            dirty = true;
        }
        if (portalX < 0 && SceneObject.FindFirstOfType<ExitDungeon>() is { } exit)
        {
            CellOf(exit.transform.position, out portalX, out portalY);
            dirty = true;
        }
    }

    void CellOf(Vector3 p, out int x, out int y)
    {
        x = (int)MathF.Round(p.X / RoomSpacing) + floor.gridSizeX;
        y = (int)MathF.Round(p.Y / RoomSpacing) + floor.gridSizeY;
    }

    public bool HasRoom(int x, int y) =>
        grid != null && x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1) && grid[x, y] != null;

    bool WasVisited(int x, int y) => HasRoom(x, y) && visited[x, y];

    /// <summary>Seen: walked through, or next door to a room walked through.</summary>
    bool WasSeen(int x, int y) =>
        WasVisited(x, y) || WasVisited(x + 1, y) || WasVisited(x - 1, y) || WasVisited(x, y + 1) || WasVisited(x, y - 1);

    /// <summary>0 unknown, 1 seen, 2 visited, 3 the player's room.</summary>
    public int Tone(int x, int y) =>
        x == playerCellX && y == playerCellY ? 3 : WasVisited(x, y) ? 2 : WasSeen(x, y) ? 1 : 0;

    public static Color Colour(int tone) => tone switch { 3 => Here, 2 => Visited, 1 => Seen, _ => Unknown };

    /// <summary>Two neighbouring cells that both hold a room share a door.</summary>
    public bool Joined(int ax, int ay, int bx, int by) => HasRoom(ax, ay) && HasRoom(bx, by);

    public Color DoorColour(int ax, int ay, int bx, int by) => Colour(Math.Min(Math.Min(Tone(ax, ay), Tone(bx, by)), 2));

    void Redraw()
    {
        dirty = false;
        // the corner keeps the player's room in its middle cell, wherever the floor's edge is
        corner?.Draw(this, playerCellX - WindowCells / 2, playerCellY - WindowCells / 2, WindowCells, WindowCells);
        if (open) whole?.Draw(this, minX, minY, maxX - minX + 1, maxY - minY + 1);
    }
}
