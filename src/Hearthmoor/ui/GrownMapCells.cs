using Engine;

namespace Hearthmoor;

/// <summary>
/// The map cells of a floor grown from spawn points, read from the registry's list of rooms as they grow: a room
/// stands in the cell of its centre, and two neighbours are joined only where both have a door on the side they
/// share, since a grown room may turn a wall to a neighbour that grew from elsewhere.
/// </summary>
public sealed class GrownMapCells : MapCells
{
    readonly IReadOnlyList<SceneObject> rooms;
    readonly Dictionary<(int x, int y), RoomLayout> byCell = new();
    int indexed = -1;

    public GrownMapCells(IReadOnlyList<SceneObject> rooms) => this.rooms = rooms;

    /// <summary>Rooms are only ever added to the list, so its length tells when to index them again.</summary>
    public override bool Refresh()
    {
        if (rooms.Count == indexed) return false;
        indexed = rooms.Count;
        byCell.Clear();
        ClearSpan();
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (!SceneRef.Alive(room) || room.GetComponent<RoomLayout>() is not { } layout) continue;
            var cell = RoomSleep.CellOf(room.transform.position);
            if (byCell.TryAdd(cell, layout)) Take(cell.x, cell.y);
        }
        return true;
    }

    public override bool HasRoom(int x, int y) => byCell.ContainsKey((x, y));

    public override bool Joined(int ax, int ay, int bx, int by)
    {
        if (!byCell.TryGetValue((ax, ay), out var a) || !byCell.TryGetValue((bx, by), out var b)) return false;
        return (bx - ax, by - ay) switch
        {
            (1, 0) => a.doorRight && b.doorLeft,
            (-1, 0) => a.doorLeft && b.doorRight,
            (0, 1) => a.doorTop && b.doorBot,
            (0, -1) => a.doorBot && b.doorTop,
            _ => false,
        };
    }
}
