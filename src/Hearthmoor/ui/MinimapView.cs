using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// One drawing of the floor map: a window of room cells laid out in a field, with the doors between them, the
/// player's mark and the chest's and exit's. Its images are pooled: made when a floor needs more than there are,
/// then only moved and recoloured.
/// </summary>
public sealed class MinimapView
{
    const float MaxPitch = 44, MarkSize = 16;

    readonly SceneObject doorLayer, roomLayer, markLayer;
    readonly Vector2 fieldSize;
    readonly Sprite roomTile;
    readonly List<Image> rooms = new(), doorsAcross = new(), doorsUp = new();
    public readonly Image keyIcon, portalIcon, playerIcon;
    /// <summary>The cells across and down the pools can draw.</summary>
    int cellsX, cellsY;

    /// <summary>Rooms drawn at the last draw.</summary>
    public int roomsShown;

    public MinimapView(SceneObject field, Vector2 fieldSize, Sprite roomTile, int cellsX, int cellsY)
    {
        this.fieldSize = fieldSize;
        this.roomTile = roomTile;
        // drawn in this order: doors under rooms, marks on top
        doorLayer = Ui.Stretch(field, "Doors").sceneObject;
        roomLayer = Ui.Stretch(field, "Rooms").sceneObject;
        markLayer = Ui.Stretch(field, "Marks").sceneObject;
        Reserve(cellsX, cellsY);
        keyIcon = Mark("ChestMark", HudArt.Get("icon_key"), Color.White);
        portalIcon = Mark("PortalMark", Ui.Disc, Minimap.PortalColour);
        playerIcon = Mark("PlayerMark", Ui.Disc, HudArt.Cream);
    }

    /// <summary>Makes sure a window of this many cells can be drawn: the pools grow, once a floor, never shrink.</summary>
    public void Reserve(int x, int y)
    {
        if (x <= cellsX && y <= cellsY) return;
        cellsX = Math.Max(cellsX, x);
        cellsY = Math.Max(cellsY, y);
        int b = Math.Max(cellsX, cellsY);
        Grow(doorsAcross, (b + 1) * b, doorLayer, "DoorAcross", null);
        Grow(doorsUp, (b + 1) * b, doorLayer, "DoorUp", null);
        Grow(rooms, cellsX * cellsY, roomLayer, "Room", roomTile);
    }

    static void Grow(List<Image> pool, int count, SceneObject layer, string name, Sprite sprite)
    {
        while (pool.Count < count)
        {
            var image = Ui.Panel(layer, name, Ui.BottomLeft, Vector2.Zero, Vector2.Zero, Color.White, sprite);
            image.raycastTarget = false;
            image.enabled = false;
            if (sprite != null)
            {
                image.border = new Vector4(2);
                image.borderScale = 2;
            }
            pool.Add(image);
        }
    }

    Image Mark(string name, Sprite sprite, Color colour)
    {
        var image = Ui.Panel(markLayer, name, Ui.BottomLeft, Vector2.Zero, Vector2.Zero, colour, sprite);
        image.raycastTarget = false;
        image.preserveAspect = true;
        image.enabled = false;
        return image;
    }

    /// <summary>Draws the cells x0..x0+spanX−1, y0..y0+spanY−1 of the map's floor, scaled to fit the field.</summary>
    public void Draw(Minimap map, int x0, int y0, int spanX, int spanY)
    {
        Reserve(spanX, spanY);
        float pitch = MathF.Floor(MathF.Min(MaxPitch, MathF.Min(fieldSize.X / spanX, fieldSize.Y / spanY)));
        float gap = MathF.Max(1f, MathF.Round(pitch * 0.14f)), size = pitch - 2 * gap;
        float bar = MathF.Max(2f, MathF.Round(pitch * 0.22f));
        var origin = new Vector2(MathF.Round((fieldSize.X - spanX * pitch) / 2), MathF.Round((fieldSize.Y - spanY * pitch) / 2));

        roomsShown = 0;
        for (int i = 0; i < rooms.Count; i++)
        {
            int cx = i % cellsX, cy = i / cellsX, gx = x0 + cx, gy = y0 + cy;
            if (cx >= spanX || cy >= spanY || !map.HasRoom(gx, gy))
            {
                rooms[i].enabled = false;
                continue;
            }
            Place(rooms[i], origin + new Vector2(cx * pitch + gap, cy * pitch + gap), new Vector2(size), Minimap.Colour(map.Tone(gx, gy)));
            roomsShown++;
        }

        // door b of a row joins the rooms either side of boundary b; those at the window's edge show as stubs
        int n = Math.Max(cellsX, cellsY);
        for (int i = 0; i < doorsAcross.Count; i++)
        {
            int b = i / n, c = i % n;
            var across = doorsAcross[i];
            int lx = x0 + b - 1, ry = y0 + c;
            if (b > spanX || c >= spanY || !map.Joined(lx, ry, lx + 1, ry)) across.enabled = false;
            else
            {
                float from = MathF.Max(0, b * pitch - gap), to = MathF.Min(spanX * pitch, b * pitch + gap);
                Place(across, origin + new Vector2(from, c * pitch + (pitch - bar) / 2), new Vector2(to - from, bar), map.DoorColour(lx, ry, lx + 1, ry));
            }

            var up = doorsUp[i];
            int by = y0 + b - 1, ux = x0 + c;
            if (b > spanY || c >= spanX || !map.Joined(ux, by, ux, by + 1)) up.enabled = false;
            else
            {
                float from = MathF.Max(0, b * pitch - gap), to = MathF.Min(spanY * pitch, b * pitch + gap);
                Place(up, origin + new Vector2(c * pitch + (pitch - bar) / 2, from), new Vector2(bar, to - from), map.DoorColour(ux, by, ux, by + 1));
            }
        }

        var window = (x0, y0, spanX, spanY, pitch, origin);
        bool together = map.chestX == map.portalX && map.chestY == map.portalY;
        float markSize = MathF.Min(MarkSize, size);
        PlaceMark(keyIcon, map.ChestShown ? (map.chestX, map.chestY) : null, window, new Vector2(markSize), together ? -size / 4 : 0);
        PlaceMark(portalIcon, map.portalX >= 0 ? (map.portalX, map.portalY) : null, window,
                  new Vector2(MathF.Max(5, MathF.Round(size * 0.4f))), together ? size / 4 : 0);
        PlaceMark(playerIcon, (map.playerCellX, map.playerCellY), window, new Vector2(MathF.Max(4, MathF.Round(size * 0.3f))), 0,
                  -size / 4);
    }

    static void PlaceMark(Image mark, (int x, int y)? cell, (int x0, int y0, int spanX, int spanY, float pitch, Vector2 origin) w,
                          Vector2 size, float shiftX, float shiftY = 0)
    {
        int cx = (cell?.x ?? -1) - w.x0, cy = (cell?.y ?? -1) - w.y0;
        if (cell == null || cx < 0 || cy < 0 || cx >= w.spanX || cy >= w.spanY)
        {
            mark.enabled = false;
            return;
        }
        var centre = w.origin + new Vector2((cx + 0.5f) * w.pitch + shiftX, (cy + 0.5f) * w.pitch + shiftY);
        Place(mark, new Vector2(MathF.Round(centre.X - size.X / 2), MathF.Round(centre.Y - size.Y / 2)), size, mark.color);
    }

    static void Place(Image image, Vector2 at, Vector2 size, Color colour)
    {
        var r = image.uiRect;
        r.anchoredPosition = at;
        r.size = size;
        image.color = colour;
        image.enabled = true;
    }
}
