using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the minimap's canvas, just under the HUD's so the HUD's panels cover it: the map button beside the
/// stats button and the framed map below the corner buttons, with a fixed pool of room, door and marker images
/// that the map reuses for every floor.
/// </summary>
public static class MinimapBuilder
{
    public const string CanvasName = "MinimapCanvas";
    /// <summary>Reference pixels of the square the rooms are drawn in.</summary>
    public const float FieldSize = 200;
    const float ButtonSize = 72;
    static readonly Vector2 PanelSize = new(232, 268);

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
    sealed class Made { public Sprite roomTile; }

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
            var field = Ui.Panel(map.panel, "Field", Ui.Top, new Vector2(0, -16), new Vector2(FieldSize), HudArt.Ink.WithAlpha(0.45f));
            field.raycastTarget = false;
            map.caption = HudArt.Caption(map.panel, "FloorText", Ui.Bottom, new Vector2(0, 14), new Vector2(FieldSize, 24), "", 20,
                                         color: HudArt.Muted);

            // drawn in this order: doors under rooms, markers on top
            int n = Minimap.WindowCells, boundaries = (n + 1) * n;
            map.doorsAcross = Pool(field.sceneObject, "DoorAcross", boundaries, null);
            map.doorsUp = Pool(field.sceneObject, "DoorUp", boundaries, null);
            map.rooms = Pool(field.sceneObject, "Room", n * n, RoomTile);
            foreach (var room in map.rooms)
            {
                room.preserveAspect = false;
                room.border = new Vector4(2);
                room.borderScale = 2;
            }
            map.keyIcon = Pool(field.sceneObject, "ChestMark", 1, HudArt.Get("icon_key"))[0];
            map.portalIcon = Pool(field.sceneObject, "PortalMark", 1, Ui.Disc)[0];
            map.portalIcon.color = Minimap.PortalColour;
            return map;
        }
    }

    static Image[] Pool(SceneObject field, string name, int count, Sprite sprite)
    {
        var pool = new Image[count];
        for (int i = 0; i < count; i++)
        {
            var image = Ui.Panel(field, name, Ui.BottomLeft, Vector2.Zero, Vector2.Zero, Color.White, sprite);
            image.raycastTarget = false;
            image.preserveAspect = sprite != null;
            Minimap.Hide(image);
            pool[i] = image;
        }
        return pool;
    }

    /// <summary>A wooden button with the map icon and its key on a keycap, like the HUD's corner buttons.</summary>
    static Button MapButton(SceneObject root)
    {
        var button = HudArt.WoodButton(root, Minimap.ButtonName, Ui.TopRight, new Vector2(-180, -12), new Vector2(ButtonSize));
        var icon = HudArt.Icon(button.sceneObject, "icon_map", 48);
        HudArt.SinkWhenPressed(button, icon.uiRect);
        HudArt.KeyBadge(button.sceneObject, GameActions.KeyLabel(GameActions.Map));
        return button;
    }
}
