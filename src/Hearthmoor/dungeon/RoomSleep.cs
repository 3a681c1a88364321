using Engine;

namespace Hearthmoor;

/// <summary>
/// Rooms more than one room from the hero's sleep: their enemies, spawners, timers and bodies hold still and go
/// on where they were when the hero comes within one room again. A frame costs one look at the hero's room; only
/// when it changes do the rooms around wake or fall asleep. Whatever moves on its own belongs to the room it
/// stands in: when the rooms change, each mover of the rooms about the hero joins the room of its cell, so an
/// enemy that chased the hero out of its room keeps running as long as it is near, and falls asleep with the room
/// it is left in.
/// </summary>
public class RoomSleep : Behaviour
{
    /// <summary>World units between the centres of two neighbouring rooms.</summary>
    public const float CellSize = 32f;
    /// <summary>How many rooms away, across or diagonally, rooms stay awake.</summary>
    public const int AwakeReach = 1;

    RoomManager? manager;
    SceneObject? hero;
    readonly Dictionary<(int x, int y), SceneObject> byCell = new();
    int indexedRooms = -1;
    (int x, int y) heroCell;
    readonly List<SceneObject> movers = new();
    readonly List<SceneObject> around = new();

    protected override void Awake() => manager = GetComponent<RoomManager>();

    /// <summary>The grid cell of a world position.</summary>
    public static (int x, int y) CellOf(System.Numerics.Vector3 p) =>
        ((int)MathF.Round(p.X / CellSize), (int)MathF.Round(p.Y / CellSize));

    public static bool Near((int x, int y) a, (int x, int y) b) =>
        Math.Abs(a.x - b.x) <= AwakeReach && Math.Abs(a.y - b.y) <= AwakeReach;

    protected override void Update()
    {
        if (manager == null) return;
        if (hero == null || hero.IsDestroyed || !hero.activeInHierarchy) hero = SceneObject.FindWithTag("Player");
        if (hero == null) return;
        var cell = CellOf(hero.transform.position);
        if (indexedRooms != manager.rooms.Count)
        {
            Index(manager);
            heroCell = cell;
            foreach (var (at, room) in byCell) room.SetAsleep(!Near(at, cell));
            return;
        }
        if (cell == heroCell) return;
        var was = heroCell;
        heroCell = cell;
        Regroup(was, cell);
        foreach (var room in around) room.SetAsleep(!Near(CellOf(room.transform.position), cell));
    }

    /// <summary>The room standing in each cell, from the rooms the manager knows.</summary>
    void Index(RoomManager manager)
    {
        byCell.Clear();
        foreach (var room in manager.rooms)
            if (room != null && !room.IsDestroyed) byCell[CellOf(room.transform.position)] = room;
        indexedRooms = manager.rooms.Count;
    }

    /// <summary>Gathers the rooms about the old and the new cell, and moves their movers into the rooms they stand in.</summary>
    void Regroup((int x, int y) was, (int x, int y) now)
    {
        around.Clear();
        for (int dx = -AwakeReach; dx <= AwakeReach; dx++)
            for (int dy = -AwakeReach; dy <= AwakeReach; dy++)
            {
                Gather((was.x + dx, was.y + dy));
                if (!Near((now.x + dx, now.y + dy), was)) Gather((now.x + dx, now.y + dy));
            }
        movers.Clear();
        foreach (var room in around)
            foreach (var child in room.Children)
                if (MovesOnItsOwn(child)) movers.Add(child);
        foreach (var m in movers)
            if (byCell.TryGetValue(CellOf(m.transform.position), out var home) && home != m.Parent) m.SetParent(home);
    }

    void Gather((int x, int y) cell)
    {
        if (byCell.TryGetValue(cell, out var room) && !room.IsDestroyed) around.Add(room);
    }

    static bool MovesOnItsOwn(SceneObject o) => o.GetComponent<RigidBody>() is { bodyType: not BodyKind.Static };
}
