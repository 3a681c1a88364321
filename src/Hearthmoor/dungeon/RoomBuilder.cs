using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Makes a room object from its layout, centred on its own position: <see cref="AddRoom"/>, the
/// <see cref="RoomLayout"/> and a "CenterPoint" child; one tile layer each for the lit floor, the floor in the
/// walls' shadow, the water and the walls; the walls and pillars as one collider of merged boxes on the wall layer,
/// the pits as merged trigger boxes tagged "FallingHole" on the hole layer, the water as merged solid boxes; and
/// the decoration as sprites.
/// </summary>
public static class RoomBuilder
{
    public const int FloorOrder = -30, FlatDecorOrder = -25, WallOrder = -20, WallDecorOrder = -15;
    /// <summary>Standing things sort by depth with the characters.</summary>
    public const int StandingOrder = 0;

    /// <summary>
    /// Builds the room under the parent (a template holder keeps it asleep), in the look of its depth band: a cast
    /// over the stone so the torches read warm against it, a darker one for the floor in the lee of a wall (light
    /// comes from the top left), deep water that does not outshine the stone, and the band's stones and decor; solid
    /// rock is no room to register.
    /// </summary>
    public static SceneObject Build(RoomFile file, SceneObject parent, DepthBand? band = null, bool register = true)
    {
        band ??= DepthBand.Bands[0];
        var room = new SceneObject(file.name, parent);
        if (register) room.AddComponent<AddRoom>();
        room.AddComponent<RoomLayout>().Fill(file);
        new SceneObject("CenterPoint", room).tag = "CenterPoint";
        var corner = new Vector3(-file.width / 2f, -file.height / 2f, 0);
        int w = file.width, h = file.height;

        var ground = Tiles(Child(room, "Floor", corner, Layers.Default), file, FloorOrder, band.stone);
        var shade = Tiles(Child(room, "Shade", corner, Layers.Default), file, FloorOrder, band.shade);
        var walls = Child(room, "Walls", corner, GameLayers.Walls);
        var wallTiles = Tiles(walls, file, WallOrder, band.stone);
        walls.AddComponent<TileWallCollider>().SetRects(RectMerger.Merge(w, h, (x, y) => file.Cell(x, y) is RoomCell.Wall or RoomCell.Pillar));

        var holes = RectMerger.Merge(w, h, (x, y) => file.Cell(x, y) == RoomCell.Hole);
        if (holes.Count > 0)
        {
            var pit = Child(room, "Holes", corner, GameLayers.Holes);
            pit.tag = "FallingHole";
            var trigger = pit.AddComponent<TileWallCollider>();
            trigger.isTrigger = true;
            trigger.SetRects(holes);
            pit.AddComponent<HoleDamage>().damage = file.holeDamage;
        }

        var water = RectMerger.Merge(w, h, (x, y) => file.Cell(x, y) == RoomCell.Water);
        TileLayer? pool = null;
        if (water.Count > 0)
        {
            var o = Child(room, "Water", corner, Layers.Default);
            o.AddComponent<TileWallCollider>().SetRects(water);
            pool = Tiles(o, file, FloorOrder, band.water);
        }

        var scenery = room.AddComponent<SceneryAnimation>();
        scenery.halfSize = new Vector2(w, h) / 2;
        scenery.waterTiles = pool;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var cell = file.Cell(x, y);
                var layer = cell switch
                {
                    RoomCell.Wall => wallTiles,
                    RoomCell.Water => pool!, // water cells are what made the pool
                    _ => RoomTileRules.InShade(file, x, y) ? shade : ground,
                };
                layer.Set(x, y, Sprite(band.Swap(cell == RoomCell.Wall ? RoomTileRules.WallTile(file, x, y) : RoomTileRules.GroundTile(file, x, y))));
                if (RoomTileRules.OpenWater(file, x, y)) scenery.waterCells.Add(y * w + x);
            }
        RoomDecorator.AddDecor(room, file, scenery, band);
        return room;
    }

    static SceneObject Child(SceneObject room, string name, Vector3 at, int layer)
    {
        var o = new SceneObject(name, room) { layer = layer };
        o.transform.localPosition = at;
        return o;
    }

    static TileLayer Tiles(SceneObject o, RoomFile file, int order, Color tint)
    {
        var tiles = o.AddComponent<TileLayer>();
        tiles.Resize(file.width, file.height);
        tiles.sortingOrder = order;
        tiles.color = tint;
        return tiles;
    }

    static Sprite? Sprite(string name)
    {
        var s = Resources.LoadSprite(name);
        if (s == null) Log.Line($"rooms: no sprite '{name}'");
        return s;
    }
}
