using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Furnishes the catacomb once its board is built: the brick face on every wall with floor south of it, the
/// arrival in the first room when the chain has no middle room, a fantom in every third room away from the arrival, and the portal home
/// in the last room, or, when the chain has wound back to where the player arrives, in the room farthest from it.
/// </summary>
public class CatacombKeeper : Behaviour
{
    public SceneObject? portalHome;
    public SceneObject? arrival;
    /// <summary>Every this many rooms, from the second, holds a fantom.</summary>
    public int enemyEvery = 3;
    /// <summary>No fantom starts closer than this to where the player arrives.</summary>
    public const float QuietReach = 14f;

    protected override void Start()
    {
        var board = SceneObject.FindFirstOfType<BoardCreator>();
        if (board == null || board.Rooms == null || board.Rooms.Count == 0)
        {
            Log.Line("catacomb: no board to furnish");
            return;
        }
        Faces(board);
        var rooms = board.Rooms;
        var arrivedAt = board.PlacedPlayer?.transform.position ?? Centre(rooms[0]);
        if (board.PlacedPlayer == null && arrival != null) Instantiate(arrival, arrivedAt);
        // nothing lies in wait right where the player comes in
        for (int i = 1; i < rooms.Count - 1; i += enemyEvery)
            if (Vector3.Distance(Centre(rooms[i]), arrivedAt) >= QuietReach) EnemyFactory.Spawn(EnemyKind.Fantom, Centre(rooms[i]));
        if (portalHome != null && rooms.Count > 1) Instantiate(portalHome, PortalSpot(rooms, arrivedAt));
    }

    /// <summary>The last room's centre, unless the player would arrive standing in the portal and be sent straight home.</summary>
    public static Vector3 PortalSpot(IReadOnlyList<Room> rooms, Vector3 arrivedAt)
    {
        var spot = Centre(rooms[^1]);
        if (Vector3.Distance(spot, arrivedAt) >= QuietReach) return spot;
        foreach (var room in rooms)
            if (Vector3.Distance(Centre(room), arrivedAt) > Vector3.Distance(spot, arrivedAt)) spot = Centre(room);
        return spot;
    }

    static Vector3 Centre(Room r) => new(r.xPos + (r.roomWidth - 1) / 2f, r.yPos + (r.roomHeight - 1) / 2f, 0);

    /// <summary>Walls seen from the south show their bricks, as the dungeon's rooms do.</summary>
    static void Faces(BoardCreator board)
    {
        var front = Resources.LoadSprite("wall_front");
        var walls = board.WallLayer;
        if (walls == null) return;
        for (int x = 0; x < board.columns; x++)
            for (int y = 1; y < board.rows; y++)
                if (board.Tile(x, y) == BoardCreator.TileType.Wall && board.Tile(x, y - 1) == BoardCreator.TileType.Floor)
                    walls.Set(x, y, front);
    }
}
