using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the minimap's canvas, just under the HUD's so the HUD's panels cover it: the map button beside the
/// stats button and the framed corner map below the corner buttons; and within it the whole-floor map's canvas,
/// above the HUD, with its framed panel in the middle of the screen.
/// </summary>
public static class MinimapBuilder
{
    public const string CanvasName = "MinimapCanvas";
    public const string FloorCanvasName = "FloorMapCanvas";
    /// <summary>Reference pixels of the square the corner map's rooms are drawn in: five rooms of 32.</summary>
    public const float FieldSize = 160;
    /// <summary>Reference pixels the whole floor is fitted into.</summary>
    public static readonly Vector2 FloorFieldSize = new(720, 500);
    const float ButtonSize = 72;
    static readonly Vector2 PanelSize = new(188, 220);

    /// <summary>A room on the map: outlined, lit on the top left and shaded on the bottom right, tinted by its state.</summary>
    static readonly string[] RoomRows =
    {
        ".kkkkkk.",
        "kwwwwwwk",
        "kwllllsk",
        "kwllllsk",
        "kwllllsk",
        "kwllllsk",
        "kssssssk",
        ".kkkkkk.",
    };
    static readonly Dictionary<char, Color> RoomInks = new()
    {
        ['.'] = Color.Clear,
        ['k'] = new Color(20, 16, 28),
        ['w'] = Color.White,
        ['l'] = new Color(222, 222, 222),
        ['s'] = new Color(160, 160, 160),
    };
    sealed class Made { public Sprite? roomTile; }

    static Sprite RoomTile => Runtime.Current.State<Made>().roomTile ??= Tile();

    static Sprite Tile()
    {
        var image = new PixelImage("minimap_room", RoomRows[0].Length, RoomRows.Length);
        for (int y = 0; y < RoomRows.Length; y++)
            for (int x = 0; x < RoomRows[y].Length; x++)
                image.SetPixel(x, y, RoomInks[RoomRows[y][x]]);
        return new Sprite(image, new Vector2(0.5f));
    }

    public static Minimap Build()
    {
        using (Runtime.Current.DeferActivation())
        {
            var canvas = Ui.Canvas(CanvasName, Hud.CanvasOrder - 1);
            var root = canvas.sceneObject;
            var map = root.AddComponent<Minimap>();
            map.mapButton = MapButton(root);

            var panel = HudArt.Framed(root, Minimap.PanelName, Ui.TopRight, new Vector2(-12, -96), PanelSize, "ui_panel", 8, 2);
            panel.raycastTarget = false;
            map.panel = panel.sceneObject;
            var field = Ui.Panel(map.panel, "Field", Ui.Top, new Vector2(0, -14), new Vector2(FieldSize), HudArt.Ink.WithAlpha(0.45f));
            field.raycastTarget = false;
            map.caption = HudArt.Caption(map.panel, "FloorText", Ui.Bottom, new Vector2(0, 12), new Vector2(FieldSize, 24), "", 18,
                                         color: HudArt.Muted);
            map.corner = new MinimapView(field.sceneObject, new Vector2(FieldSize), RoomTile);
            map.corner.Reserve(Minimap.WindowCells * Minimap.WindowCells);
            FloorMap(root, map);
            return map;
        }
    }

    /// <summary>The whole-floor map: its own canvas over the HUD, a framed panel with the field and a caption.</summary>
    static void FloorMap(SceneObject root, Minimap map)
    {
        var canvas = new SceneObject(FloorCanvasName, root);
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>().sortOrder = Hud.CanvasOrder + 5;
        var panel = HudArt.Framed(canvas, Minimap.FloorPanelName, Ui.Centre, Vector2.Zero, FloorFieldSize + new Vector2(40, 84), "ui_panel", 8);
        panel.raycastTarget = false;
        map.floorPanel = panel.sceneObject;
        HudArt.Caption(map.floorPanel, "Title", Ui.Top, new Vector2(0, -16), new Vector2(FloorFieldSize.X, 30), "MAP", 28, color: HudArt.Gold);
        var field = Ui.Panel(map.floorPanel, "Field", Ui.Bottom, new Vector2(0, 44), FloorFieldSize, HudArt.Ink.WithAlpha(0.45f));
        field.raycastTarget = false;
        map.floorCaption = HudArt.Caption(map.floorPanel, "FloorText", Ui.Bottom, new Vector2(0, 12), new Vector2(FloorFieldSize.X, 24), "", 18,
                                          color: HudArt.Muted);
        map.whole = new MinimapView(field.sceneObject, FloorFieldSize, RoomTile);
    }

    /// <summary>A wooden button with the map icon and its key on a keycap, like the HUD's corner buttons.</summary>
    static Button MapButton(SceneObject root)
    {
        var button = HudArt.WoodButton(root, Minimap.ButtonName, Ui.TopRight, new Vector2(-180, -12), new Vector2(ButtonSize));
        var icon = HudArt.Icon(button.sceneObject, "icon_map", 48);
        HudArt.SinkWhenPressed(button, icon.uiRect);
        HudArt.KeyBadge(button.sceneObject, GameActions.Map);
        return button;
    }
}
