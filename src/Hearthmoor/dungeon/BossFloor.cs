using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Every fifth floor is the boss's lair, grown rather than laid out: a crossroads room whose four openings hold
/// spawn points, each growing a room with the matching door, which brings spawn points of its own. A ring of solid
/// rock three cells out bounds it, and rooms and rock clear the spawn points that would grow into them. After the
/// registry's wait the boss comes to the last room grown; it carries the floor's key, and the exit comes with it.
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
        // each grows no spawn point back through the door it was grown through
        templates.bottomRooms = Rooms(withBottomDoor, holder, Side.Bottom);
        templates.topRooms = Rooms(withTopDoor, holder, Side.Top);
        templates.leftRooms = Rooms(withLeftDoor, holder, Side.Left);
        templates.rightRooms = Rooms(withRightDoor, holder, Side.Right);
        var rock = Rock(holder);
        templates.closedRooms = new[] { rock };
        if (manager != null)
        {
            // the rooms the boss chooses from are the rooms the floor registers, as they grow
            templates.rooms = manager.rooms;
            // the manager furnishes while only the start room stands: the exit waits for the boss's room instead
            templates.portal = manager.portalToMain;
            manager.portalToMain = null;
        }
        templates.waitTime = BossWait;
        templates.boss = GameTemplates.Get(HazardFactory.Boss);

        var start = Room("spUDRL", holder, Side.None);
        SceneObject.Instantiate(start, Vector3.Zero);
        for (int x = -RockRing; x <= RockRing; x++)
            for (int y = -RockRing; y <= RockRing; y++)
                if (Math.Abs(x) + Math.Abs(y) == RockRing) SceneObject.Instantiate(rock, new Vector3(x * Cell, y * Cell, 0));
    }

    enum Side { None, Top, Bottom, Left, Right }

    static SceneObject[] Rooms(string[] names, SceneObject holder, Side entry) => names.Select(n => Room(n, holder, entry)).ToArray();

    /// <summary>
    /// A room of the growing floor: a spawn point at each opening but the one it came in by, a destroyer where the
    /// spawn points that would grow into its cell stand, and its furnishing.
    /// </summary>
    static SceneObject Room(string name, SceneObject holder, Side entry)
    {
        var file = RoomFile.Load(name);
        var room = RoomBuilder.Build(file, holder, DepthBand.Current);
        room.name = name;
        if (file.doorTop && entry != Side.Top) SpawnPoint(room, 1, new Vector3(0, Cell, 0));
        if (file.doorBot && entry != Side.Bottom) SpawnPoint(room, 2, new Vector3(0, -Cell, 0));
        if (file.doorRight && entry != Side.Right) SpawnPoint(room, 3, new Vector3(Cell, 0, 0));
        if (file.doorLeft && entry != Side.Left) SpawnPoint(room, 4, new Vector3(-Cell, 0, 0));
        var destroyer = Marker(room, "SpawnPointDestroyer", "Untagged", dynamic: false);
        destroyer.AddComponent<SpawnPointDestroyer>();
        room.AddComponent<FurnishRoom>();
        return room;
    }

    /// <summary>
    /// Rock that fills a cell: no room to register. A stopper where growers into its cell stand tells them the cell
    /// is taken; its closed point lets a room's destroyer clear a rock that two growers put on an existing room.
    /// </summary>
    static SceneObject Rock(SceneObject holder)
    {
        var rock = RoomBuilder.Build(RoomFile.Load("closed"), holder, DepthBand.Current, register: false);
        Marker(rock, "Stopper", "SpawnPoint", dynamic: false);
        Marker(rock, "ClosedPoint", "ClosedPoint", dynamic: true);
        return rock;
    }

    static void SpawnPoint(SceneObject room, int openingDirection, Vector3 towards)
    {
        var point = Marker(room, "SpawnPoint", "SpawnPoint", dynamic: true);
        point.transform.localPosition += towards;
        point.AddComponent<RoomSpawner>().openingDirection = openingDirection;
    }

    /// <summary>A small trigger where growers into the room's cell stand; a moving one has a body so it meets the still ones.</summary>
    static SceneObject Marker(SceneObject room, string name, string tag, bool dynamic)
    {
        var o = new SceneObject(name, room) { tag = tag };
        o.transform.localPosition = FromFilledCell;
        if (dynamic) o.AddComponent<RigidBody>().bodyType = BodyKind.Dynamic;
        o.AddComponent<BoxCollider>().isTrigger = true;
        return o;
    }
}
