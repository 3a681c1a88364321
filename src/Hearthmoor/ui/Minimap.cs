using Engine;

namespace Hearthmoor;

/// <summary>
/// The floor map, shown only on a dungeon floor: in the HUD's corner always, a few rooms round the player's room in
/// the middle; and, with M or the map button, the whole floor in a panel in the middle of the screen, scaled to fit
/// however large the floor is. Both show the floor's rooms (all of a laid-out floor, those of a grown floor as they
/// grow), those the player has walked through, the player's room in gold with the player's mark, the exit (a purple
/// dot), and once the player has been in or next to their room the key (in its chest, or where the boss dropped it)
/// and the boss's lair (a skull) while the boss lives. The images are made once and only moved and recoloured, and
/// only when something shown changes. One map is kept for the whole run.
/// </summary>
public sealed class Minimap : Behaviour
{
    public const string ButtonName = "MapButton", PanelName = "Minimap", FloorPanelName = "FloorMap";
    /// <summary>Rooms across and down of the corner map.</summary>
    public const int WindowCells = 5;

    public static readonly Color PortalColour = new(176, 112, 216);
    static readonly Color Unknown = new(77, 72, 88), Seen = new(106, 138, 160), Visited = new(184, 176, 160), Here = new(247, 212, 74);

    public Button? mapButton;
    /// <summary>The corner map, and the whole-floor map.</summary>
    public SceneObject? panel, floorPanel;
    public Label? caption, floorCaption;
    public MinimapView? corner, whole;
    /// <summary>The whole-floor map is open; the corner map shows on every floor.</summary>
    public bool open;
    public bool onFloor;
    /// <summary>The player's room cell when last drawn.</summary>
    public int playerCellX, playerCellY;
    /// <summary>Where the key, the exit and the boss are, while each is on the floor.</summary>
    public MapMark key, portal, boss;

    [NonSerialized] Scene? scene;
    [NonSerialized] MapCells? cells;
    [NonSerialized] RoomManager? manager;
    [NonSerialized] readonly HashSet<(int x, int y)> visited = new();
    [NonSerialized] SceneObject? player;
    [NonSerialized] bool dirty, placed;

    /// <summary>Rooms the corner map and the whole-floor map drew last, and the rooms the floor has now.</summary>
    public int roomsShown => corner?.roomsShown ?? 0;
    public int floorRoomsShown => whole?.roomsShown ?? 0;
    public int floorRooms => cells?.count ?? 0;
    /// <summary>The key and the boss are marked once the player has been in or next to their room.</summary>
    public bool KeyShown => key.found && WasSeen(key.x, key.y);
    public bool BossShown => boss.found && WasSeen(boss.x, boss.y);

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
            cells = MapCells.OfScene();
            manager = SceneObject.FindFirstOfType<RoomManager>();
            if (cells != null) BeginFloor();
            Show(cells != null);
        }
        if (cells == null) return;
        if (cells.Refresh())
        {
            // the whole-floor map's images are made as rooms appear, not while the player walks
            whole?.Reserve(cells.count);
            dirty = true;
        }
        if (Input.Pressed(GameActions.Map)) mapButton?.Press();
        // until the floor is furnished the player still stands where the last scene left it
        if (manager != null && !manager.spawnStuff) return;
        FindMarks();
        if (!SceneRef.Alive(player)) player = SceneObject.FindWithTag("Player");
        if (player != null)
        {
            var (x, y) = RoomSleep.CellOf(player.transform.position);
            if (!placed || x != playerCellX || y != playerCellY)
            {
                placed = true;
                playerCellX = x;
                playerCellY = y;
                if (cells.HasRoom(x, y)) visited.Add((x, y));
                dirty = true;
            }
        }
        if (dirty) Redraw();
    }

    void BeginFloor()
    {
        visited.Clear();
        key = portal = boss = default;
        placed = false;
        dirty = true;
        string level = NumberText.Whole(Prefs.GetInt(ProfileKeys.DungeonLevel, 0));
        if (caption != null) caption.text = "Level " + level;
        if (floorCaption != null) floorCaption.text = "Dungeon level " + level + "  -  " + KeyText.Fill("{map} closes");
    }

    void FindMarks()
    {
        // the key waits in its chest on a laid-out floor; on the boss's floor it lies where the boss fell, until taken;
        // the chest and the exit stay where the floor put them, so they are looked for only until found
        if (key.Gone)
            dirty |= key.Track(SceneObject.FindFirstOfType<ChestTrigger>()?.sceneObject ?? SceneObject.FindFirstOfType<PickUpKey>()?.sceneObject);
        if (portal.Gone) dirty |= portal.Track(SceneObject.FindFirstOfType<ExitDungeon>()?.sceneObject);
        // the boss is marked in the room it came to until it dies
        dirty |= boss.Track(SceneObject.FindFirstOfType<BossHealthManager>() is { Dead: false } living ? living.sceneObject : null);
    }

    bool WasVisited(int x, int y) => visited.Contains((x, y));

    /// <summary>Seen: walked through, or next door to a room walked through.</summary>
    bool WasSeen(int x, int y) =>
        WasVisited(x, y) || WasVisited(x + 1, y) || WasVisited(x - 1, y) || WasVisited(x, y + 1) || WasVisited(x, y - 1);

    public bool HasRoom(int x, int y) => cells != null && cells.HasRoom(x, y);

    /// <summary>0 unknown, 1 seen, 2 visited, 3 the player's room.</summary>
    public int Tone(int x, int y) =>
        x == playerCellX && y == playerCellY ? 3 : WasVisited(x, y) ? 2 : WasSeen(x, y) ? 1 : 0;

    public static Color Colour(int tone) => tone switch { 3 => Here, 2 => Visited, 1 => Seen, _ => Unknown };

    /// <summary>Two neighbouring rooms with a door between them.</summary>
    public bool Joined(int ax, int ay, int bx, int by) => cells != null && cells.Joined(ax, ay, bx, by);

    public Color DoorColour(int ax, int ay, int bx, int by) => Colour(Math.Min(Math.Min(Tone(ax, ay), Tone(bx, by)), 2));

    void Redraw()
    {
        dirty = false;
        // the corner keeps the player's room in its middle cell, wherever the floor's edge is
        corner?.Draw(this, playerCellX - WindowCells / 2, playerCellY - WindowCells / 2, WindowCells, WindowCells);
        if (open && cells is { count: > 0 }) whole?.Draw(this, cells.minX, cells.minY, cells.maxX - cells.minX + 1, cells.maxY - cells.minY + 1);
    }
}
