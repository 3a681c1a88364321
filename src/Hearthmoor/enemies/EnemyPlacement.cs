using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Fills a room's marked places with enemies: each enemy mark gets a fantom, a flame mob or an elder
/// sheepman drawn from the global generator, each spawner mark a fantom spawner. The room the player starts
/// in stays gentle: two fantoms at most, on the marks farthest from its middle, and no spawner.
/// </summary>
public static class EnemyPlacement
{
    public const string EnemyMark = "enemy", SpawnerMark = "spawner";

    const int StartRoomEnemies = 2;
    /// <summary>Chances in a hundred of a fantom and of a flame mob; the rest are elder sheepmen.</summary>
    const int FantomChance = 45, FlameMobChance = 35;

    /// <summary>
    /// Fills a room from its own layout's marks. It counts as the start room when it is the first room the floor's
    /// room manager has on its list, as it is when placed right after the first room was made.
    /// </summary>
    public static List<SceneObject> Populate(SceneObject? room)
    {
        var layout = room?.GetComponent<RoomLayout>();
        if (room == null || layout == null)
        {
            Log.Line($"enemies: room {room?.name} has no layout, no enemies placed");
            return new List<SceneObject>();
        }
        var marks = layout.LocalPlaces(EnemyMark).Select(p => (EnemyMark, p))
            .Concat(layout.LocalPlaces(SpawnerMark).Select(p => (SpawnerMark, p)));
        return Populate(room, marks, IsStartRoom(room));
    }

    /// <summary>
    /// Puts copies of the enemy templates on the marks, parented to the room; positions are relative to the room's
    /// centre. Other marks are left for others. Returns what it placed.
    /// </summary>
    public static List<SceneObject> Populate(SceneObject room, IEnumerable<(string mark, Vector2 position)> marks, bool startRoom)
    {
        var placed = new List<SceneObject>();
        if (room == null || room.IsDestroyed || marks == null) return placed;
        var enemyPlaces = new List<Vector2>();
        var spawnerPlaces = new List<Vector2>();
        foreach (var (mark, position) in marks)
        {
            if (mark == EnemyMark) enemyPlaces.Add(position);
            else if (mark == SpawnerMark) spawnerPlaces.Add(position);
        }

        if (startRoom)
        {
            foreach (var p in enemyPlaces.OrderByDescending(p => p.LengthSquared()).Take(StartRoomEnemies))
                placed.Add(Place(EnemyKind.Fantom, room, p));
            return placed;
        }

        // a fair mix: however the draws fall, no more than a third of a room's enemies are sheepmen
        int sheepmenLeft = Math.Max(1, enemyPlaces.Count / 3);
        foreach (var p in enemyPlaces)
        {
            var kind = Draw(sheepmenLeft > 0);
            if (kind == EnemyKind.ElderSheepman) sheepmenLeft--;
            placed.Add(Place(kind, room, p));
        }
        foreach (var p in spawnerPlaces) placed.Add(Place(EnemyKind.FantomSpawner, room, p));
        return placed;
    }

    static EnemyKind Draw(bool sheepmanAllowed)
    {
        int roll = GameRandom.Range(0, sheepmanAllowed ? 100 : FantomChance + FlameMobChance);
        return roll < FantomChance ? EnemyKind.Fantom
             : roll < FantomChance + FlameMobChance ? EnemyKind.FlameMob
             : EnemyKind.ElderSheepman;
    }

    static SceneObject Place(EnemyKind kind, SceneObject room, Vector2 local) =>
        EnemyFactory.Spawn(kind, room.transform.position + new Vector3(local, 0f), room);

    internal static bool IsStartRoom(SceneObject room)
    {
        var rooms = SceneObject.FindWithTag("Rooms")?.GetComponent<RoomManager>()?.rooms;
        return rooms is { Count: > 0 } && rooms[0] == room;
    }
}
