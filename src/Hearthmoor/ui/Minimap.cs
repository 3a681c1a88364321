using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The floor map in the HUD's corner, shown only on a dungeon floor: every room of the layout, the rooms the player
/// has walked through, the player's room in gold, and the chest (a key) and the exit (a purple dot) once the player
/// has been in or next to their rooms. Large floors show a window of rooms around the player. The images are made
/// once and only moved and recoloured, and only when the player changes room. M or the map button opens and
/// closes it. One map is kept for the whole run.
/// </summary>
public sealed class Minimap : Behaviour
{
    public const string ButtonName = "MapButton", PanelName = "Minimap";
    /// <summary>At most this many rooms across and down are drawn.</summary>
    public const int WindowCells = 9;
    const float RoomSpacing = 32, MaxPitch = 44, MarkSize = 16;

    public static readonly Color PortalColour = new(176, 112, 216);
    static readonly Color Unknown = new(77, 72, 88), Seen = new(106, 138, 160), Visited = new(184, 176, 160), Here = new(247, 212, 74);


    public Button mapButton;
    public SceneObject panel;
    public Label caption;
    public Image[] rooms, doorsAcross, doorsUp;
    public Image keyIcon, portalIcon;
    /// <summary>The player wants the map open; it still shows only on a floor.</summary>
    public bool open = true;
    public bool onFloor;
    /// <summary>Rooms drawn now, and the player's cell (grid index) when last drawn.</summary>
    public int roomsShown, playerCellX, playerCellY;

    [NonSerialized] Scene scene;
    [NonSerialized] LevelGeneration floor;
    [NonSerialized] RoomManager manager;
    [NonSerialized] RoomTemplate[,] grid;
    [NonSerialized] bool[,] visited;
    [NonSerialized] int minX, minY, maxX, maxY;
    [NonSerialized] SceneObject player;
    [NonSerialized] int chestX = -1, chestY = -1, portalX = -1, portalY = -1;
    [NonSerialized] bool dirty, placed;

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
        panel?.SetActive(floorShown && open);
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
        if (dirty && open) Redraw();
    }

    void BeginFloor()
    {
        grid = floor.rooms;
        int w = grid.GetLength(0), h = grid.GetLength(1);
        visited = new bool[w, h];
        minX = minY = int.MaxValue;
        maxX = maxY = int.MinValue;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                if (grid[x, y] == null) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        chestX = chestY = portalX = portalY = -1;
        placed = false;
        dirty = true;
        if (caption != null)
            caption.text = "Dungeon level " + NumberText.Whole(Prefs.GetInt(ProfileKeys.DungeonLevel, 0));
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

    bool HasRoom(int x, int y) =>
        x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1) && grid[x, y] != null;

    bool WasVisited(int x, int y) => HasRoom(x, y) && visited[x, y];

    /// <summary>Seen: walked through, or next door to a room walked through.</summary>
    bool WasSeen(int x, int y) =>
        WasVisited(x, y) || WasVisited(x + 1, y) || WasVisited(x - 1, y) || WasVisited(x, y + 1) || WasVisited(x, y - 1);

    /// <summary>0 unknown, 1 seen, 2 visited, 3 the player's room.</summary>
    int Tone(int x, int y) =>
        x == playerCellX && y == playerCellY ? 3 : WasVisited(x, y) ? 2 : WasSeen(x, y) ? 1 : 0;

    static Color Colour(int tone) => tone switch { 3 => Here, 2 => Visited, 1 => Seen, _ => Unknown };

    void Redraw()
    {
        dirty = false;
        int spanX = Math.Min(maxX - minX + 1, WindowCells), spanY = Math.Min(maxY - minY + 1, WindowCells);
        // centred on the player, but never past the floor's edge
        int x0 = Math.Clamp(playerCellX - spanX / 2, minX, maxX - spanX + 1);
        int y0 = Math.Clamp(playerCellY - spanY / 2, minY, maxY - spanY + 1);
        float pitch = MathF.Floor(MathF.Min(MaxPitch, MinimapBuilder.FieldSize / Math.Max(spanX, spanY)));
        float gap = MathF.Max(2f, MathF.Round(pitch * 0.14f)), size = pitch - 2 * gap;
        float bar = MathF.Max(2f, MathF.Round(pitch * 0.22f));
        var origin = new Vector2(MathF.Round((MinimapBuilder.FieldSize - spanX * pitch) / 2), MathF.Round((MinimapBuilder.FieldSize - spanY * pitch) / 2));

        roomsShown = 0;
        for (int cx = 0; cx < WindowCells; cx++)
            for (int cy = 0; cy < WindowCells; cy++)
            {
                var image = rooms[cx * WindowCells + cy];
                int gx = x0 + cx, gy = y0 + cy;
                if (cx >= spanX || cy >= spanY || !HasRoom(gx, gy))
                {
                    Hide(image);
                    continue;
                }
                Place(image, origin + new Vector2(cx * pitch + gap, cy * pitch + gap), new Vector2(size), Colour(Tone(gx, gy)));
                roomsShown++;
            }

        // door b of a row joins the rooms either side of boundary b; those at the window's edge show as stubs
        for (int b = 0; b <= WindowCells; b++)
            for (int c = 0; c < WindowCells; c++)
            {
                var across = doorsAcross[b * WindowCells + c];
                int lx = x0 + b - 1, ry = y0 + c;
                if (b > spanX || c >= spanY || !Joined(lx, ry, lx + 1, ry)) Hide(across);
                else
                {
                    float from = MathF.Max(0, b * pitch - gap), to = MathF.Min(spanX * pitch, b * pitch + gap);
                    Place(across, origin + new Vector2(from, c * pitch + (pitch - bar) / 2), new Vector2(to - from, bar), DoorColour(lx, ry, lx + 1, ry));
                }

                var up = doorsUp[b * WindowCells + c];
                int by = y0 + b - 1, cx = x0 + c;
                if (b > spanY || c >= spanX || !Joined(cx, by, cx, by + 1)) Hide(up);
                else
                {
                    float from = MathF.Max(0, b * pitch - gap), to = MathF.Min(spanY * pitch, b * pitch + gap);
                    Place(up, origin + new Vector2(c * pitch + (pitch - bar) / 2, from), new Vector2(bar, to - from), DoorColour(cx, by, cx, by + 1));
                }
            }

        bool together = chestX == portalX && chestY == portalY;
        Mark(keyIcon, chestX, chestY, x0, y0, spanX, spanY, pitch, origin, new Vector2(MarkSize), together ? -size / 4 : 0);
        Mark(portalIcon, portalX, portalY, x0, y0, spanX, spanY, pitch, origin, new Vector2(MathF.Max(6, MathF.Round(size * 0.45f))),
             together ? size / 4 : 0);
    }

    /// <summary>Two neighbouring cells that both hold a room share a door.</summary>
    bool Joined(int ax, int ay, int bx, int by) => HasRoom(ax, ay) && HasRoom(bx, by);

    Color DoorColour(int ax, int ay, int bx, int by) => Colour(Math.Min(Math.Min(Tone(ax, ay), Tone(bx, by)), 2));

    void Mark(Image mark, int x, int y, int x0, int y0, int spanX, int spanY, float pitch, Vector2 origin, Vector2 size, float shift)
    {
        int cx = x - x0, cy = y - y0;
        if (x < 0 || cx < 0 || cy < 0 || cx >= spanX || cy >= spanY || !WasSeen(x, y))
        {
            Hide(mark);
            return;
        }
        var centre = origin + new Vector2((cx + 0.5f) * pitch + shift, (cy + 0.5f) * pitch);
        Place(mark, new Vector2(MathF.Round(centre.X - size.X / 2), MathF.Round(centre.Y - size.Y / 2)), size, mark.color);
    }

    static void Place(Image image, Vector2 at, Vector2 size, Color colour)
    {
        var r = image.uiRect;
        r.anchoredPosition = at;
        r.size = size;
        image.color = colour;
        image.enabled = true;
        image.sceneObject.SetActive(true);
    }

    /// <summary>An unused piece's object is switched off too, so the HUD's walks (drawing, pointer) skip it at once.</summary>
    internal static void Hide(Image image)
    {
        image.enabled = false;
        image.sceneObject.SetActive(false);
    }
}
