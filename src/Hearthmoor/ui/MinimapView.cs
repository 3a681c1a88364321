using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// One drawing of the floor map: a window of room cells laid out in a field, with the doors between them, the
/// player's mark and the key's, the exit's and the boss's. Its images are pooled, one for each room and door drawn:
/// made when a floor needs more than there are, then only moved and recoloured.
/// </summary>
public sealed class MinimapView
{
    const float MaxPitch = 44, MarkSize = 16;

    readonly SceneObject doorLayer, roomLayer, markLayer;
    readonly Vector2 fieldSize;
    readonly Sprite roomTile;
    readonly List<Image> rooms = new(), doors = new();
    public readonly Image keyIcon, portalIcon, bossIcon, playerIcon;

    /// <summary>Rooms drawn at the last draw.</summary>
    public int roomsShown;

    public MinimapView(SceneObject field, Vector2 fieldSize, Sprite roomTile)
    {
        this.fieldSize = fieldSize;
        this.roomTile = roomTile;
        // drawn in this order: doors under rooms, marks on top
        doorLayer = Ui.Stretch(field, "Doors").sceneObject;
        roomLayer = Ui.Stretch(field, "Rooms").sceneObject;
        markLayer = Ui.Stretch(field, "Marks").sceneObject;
        keyIcon = Mark("KeyMark", HudArt.Get("icon_key"), Color.White);
        portalIcon = Mark("PortalMark", Ui.Disc, Minimap.PortalColour);
        bossIcon = Mark("BossMark", HudArt.Get("icon_skull"), Color.White);
        playerIcon = Mark("PlayerMark", Ui.Disc, HudArt.Cream);
    }

    /// <summary>Makes sure this many rooms, and the four doors each can draw, can be drawn: the pools grow, never shrink.</summary>
    public void Reserve(int roomCount)
    {
        Grow(rooms, roomCount, roomLayer, "Room", roomTile);
        Grow(doors, 4 * roomCount, doorLayer, "Door", null);
    }

    static void Grow(List<Image> pool, int count, SceneObject layer, string name, Sprite? sprite)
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

    Image Mark(string name, Sprite? sprite, Color colour)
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
        float pitch = MathF.Floor(MathF.Min(MaxPitch, MathF.Min(fieldSize.X / spanX, fieldSize.Y / spanY)));
        float gap = MathF.Max(1f, MathF.Round(pitch * 0.14f)), size = pitch - 2 * gap;
        float bar = MathF.Max(2f, MathF.Round(pitch * 0.22f));
        var origin = new Vector2(MathF.Round((fieldSize.X - spanX * pitch) / 2), MathF.Round((fieldSize.Y - spanY * pitch) / 2));

        int roomCount = 0, doorCount = 0;
        for (int cy = 0; cy < spanY; cy++)
            for (int cx = 0; cx < spanX; cx++)
            {
                int gx = x0 + cx, gy = y0 + cy;
                if (!map.HasRoom(gx, gy)) continue;
                Reserve(roomCount + 1);
                Place(rooms[roomCount++], origin + new Vector2(cx * pitch + gap, cy * pitch + gap), new Vector2(size), Minimap.Colour(map.Tone(gx, gy)));
                // each room draws the doors on its right and top; at the window's left and bottom edges the
                // doors from rooms outside show as stubs
                if (map.Joined(gx, gy, gx + 1, gy)) Across(doors[doorCount++], cx + 1, cy, map.DoorColour(gx, gy, gx + 1, gy));
                if (map.Joined(gx, gy, gx, gy + 1)) Up(doors[doorCount++], cx, cy + 1, map.DoorColour(gx, gy, gx, gy + 1));
                if (cx == 0 && map.Joined(gx - 1, gy, gx, gy)) Across(doors[doorCount++], 0, cy, map.DoorColour(gx - 1, gy, gx, gy));
                if (cy == 0 && map.Joined(gx, gy - 1, gx, gy)) Up(doors[doorCount++], cx, 0, map.DoorColour(gx, gy - 1, gx, gy));
            }
        roomsShown = roomCount;
        for (int i = roomCount; i < rooms.Count; i++) rooms[i].enabled = false;
        for (int i = doorCount; i < doors.Count; i++) doors[i].enabled = false;

        // door on boundary b of a row or column, cut off at the window's edges
        void Across(Image door, int b, int row, Color colour)
        {
            float from = MathF.Max(0, b * pitch - gap), to = MathF.Min(spanX * pitch, b * pitch + gap);
            Place(door, origin + new Vector2(from, row * pitch + (pitch - bar) / 2), new Vector2(to - from, bar), colour);
        }
        void Up(Image door, int column, int b, Color colour)
        {
            float from = MathF.Max(0, b * pitch - gap), to = MathF.Min(spanY * pitch, b * pitch + gap);
            Place(door, origin + new Vector2(column * pitch + (pitch - bar) / 2, from), new Vector2(bar, to - from), colour);
        }

        var window = (x0, y0, spanX, spanY, pitch, origin);
        // a key or a boss in the exit's room stands beside the exit
        float markSize = MathF.Min(MarkSize, size), aside = size / 4;
        PlaceMark(keyIcon, map.KeyShown ? (map.key.x, map.key.y) : null, window, new Vector2(markSize), Beside(map.key, map.portal) ? -aside : 0);
        PlaceMark(bossIcon, map.BossShown ? (map.boss.x, map.boss.y) : null, window, new Vector2(markSize), Beside(map.boss, map.portal) ? -aside : 0);
        bool shared = Beside(map.portal, map.key) || Beside(map.portal, map.boss);
        PlaceMark(portalIcon, map.portal.found ? (map.portal.x, map.portal.y) : null, window,
                  new Vector2(MathF.Max(5, MathF.Round(size * 0.4f))), shared ? aside : 0);
        PlaceMark(playerIcon, (map.playerCellX, map.playerCellY), window, new Vector2(MathF.Max(4, MathF.Round(size * 0.3f))), 0,
                  -aside);
    }

    static bool Beside(MapMark a, MapMark b) => a.found && b.found && a.x == b.x && a.y == b.y;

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
        var r = image.uiRect!; // a panel is made with its rect
        r.anchoredPosition = at;
        r.size = size;
        image.color = colour;
        image.enabled = true;
    }
}
