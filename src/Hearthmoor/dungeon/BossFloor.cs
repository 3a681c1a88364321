using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Every fifth floor is the boss's lair, grown rather than laid out: a crossroads room whose four openings hold
/// spawn points, each growing a room with the matching door, which brings spawn points of its own. A ring of solid
/// rock three cells out bounds it, and rooms and rock clear the spawn points that would grow into them. After the
/// registry's wait the boss comes to the last room grown; it carries the floor's key.
/// </summary>
public static class BossFloor
{
    public const int Every = 5;
    /// <summary>Rock stands this many steps (along the grid) from the start room.</summary>
    public const int RockRing = 3;
    public const float BossWait = 2f;
    const float Cell = 32f;

    /// <summary>Where a spawn point stands from the cell it fills, and so where each room's destroyer stands.</summary>
    static readonly Vector3 FromFilledCell = new(16.5f, -4.5f, 0);

    static readonly string[] withBottomDoor = { "spD", "spUD", "spDL", "spDR" };
    static readonly string[] withTopDoor = { "spU", "spUD", "spUL", "spUR" };
    static readonly string[] withLeftDoor = { "spL", "spRL", "spUL", "spDL" };
    static readonly string[] withRightDoor = { "spR", "spRL", "spUR", "spDR" };

    /// <summary>Floors 5, 10, 15, … are boss floors; the first floors never are.</summary>
    public static bool IsBossLevel(int dungeonLevel) => dungeonLevel > 0 && dungeonLevel % Every == 0;

    /// <summary>Grows the floor under the room registry, which also takes the growing floor's templates.</summary>
    public static void Build(SceneObject registry)
    {
        // the boss comes to (last room) minus (registry + spawn offset): standing here it comes to the room's centre
        registry.transform.position = FromFilledCell;
        var templates = registry.AddComponent<RoomTemplates>();
        var manager = registry.GetComponent<RoomManager>();
        var holder = SceneObject.CreateTemplate("GrowingFloorTemplates");
        templates.bottomRooms = Rooms(withBottomDoor, holder);
        templates.topRooms = Rooms(withTopDoor, holder);
        templates.leftRooms = Rooms(withLeftDoor, holder);
        templates.rightRooms = Rooms(withRightDoor, holder);
        var rock = Rock(holder);
        templates.closedRooms = new[] { rock };
        // the rooms the boss chooses from are the rooms the floor registers, as they grow
        if (manager != null) templates.rooms = manager.rooms;
        templates.waitTime = BossWait;
        templates.boss = GameTemplates.Get(HazardFactory.Boss);

        var start = Room("spUDRL", holder);
        SceneObject.Instantiate(start, Vector3.Zero);
        for (int x = -RockRing; x <= RockRing; x++)
            for (int y = -RockRing; y <= RockRing; y++)
                if (Math.Abs(x) + Math.Abs(y) == RockRing) SceneObject.Instantiate(rock, new Vector3(x * Cell, y * Cell, 0));
    }

    static SceneObject[] Rooms(string[] names, SceneObject holder) => names.Select(n => Room(n, holder)).ToArray();

    /// <summary>A room of the growing floor: a spawn point at each opening, a destroyer where its cell's growers stand, and its furnishing.</summary>
    static SceneObject Room(string name, SceneObject holder)
    {
        var file = RoomFile.Load(name);
        var room = RoomBuilder.Build(file, holder);
        if (file.doorTop) SpawnPoint(room, 1, new Vector3(0, Cell, 0));
        if (file.doorBot) SpawnPoint(room, 2, new Vector3(0, -Cell, 0));
        if (file.doorRight) SpawnPoint(room, 3, new Vector3(Cell, 0, 0));
        if (file.doorLeft) SpawnPoint(room, 4, new Vector3(-Cell, 0, 0));
        Destroyer(room);
        room.AddComponent<FurnishRoom>();
        return room;
    }

    /// <summary>Rock that fills a cell: no room to register, but it clears the spawn points that would grow into it.</summary>
    static SceneObject Rock(SceneObject holder)
    {
        var rock = RoomBuilder.Build(RoomFile.Load("closed"), holder, register: false);
        Destroyer(rock);
        return rock;
    }

    static void SpawnPoint(SceneObject room, int openingDirection, Vector3 towards)
    {
        var point = new SceneObject("SpawnPoint", room) { tag = "SpawnPoint" };
        point.transform.localPosition = towards + FromFilledCell;
        // a body of its own, so it meets the spawn points and destroyers it overlaps
        point.AddComponent<RigidBody>().bodyType = BodyKind.Dynamic;
        point.AddComponent<BoxCollider>().isTrigger = true;
        point.AddComponent<RoomSpawner>().openingDirection = openingDirection;
    }

    static void Destroyer(SceneObject room)
    {
        var d = new SceneObject("SpawnPointDestroyer", room);
        d.transform.localPosition = FromFilledCell;
        d.AddComponent<BoxCollider>().isTrigger = true;
        d.AddComponent<SpawnPointDestroyer>();
    }
}
