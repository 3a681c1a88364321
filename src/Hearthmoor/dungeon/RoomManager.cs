using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The floor's room registry. On the first physics step with rooms registered it furnishes the floor once: start
/// marker, checkpoint and player at the first room's centre, the chest in a random other room, the exit portal in
/// the last room. A floor that places its exit itself (the boss's lair) takes the portal template away first.
/// </summary>
public class RoomManager : Behaviour
{
    public List<SceneObject> rooms = new();
    public SceneObject? startPoint, checkPoint, chest, portalToMain;
    Vector3 chestEndingpos = new(-1, -6, 0);
    static readonly Vector3 portalEndingpos = new(6.7f, 8.8f, 0);
    /// <summary>The chest's room; public, like <see cref="spawnStuff"/>, so scripts can check the floor.</summary>
    public int randomRoom;
    Transform? trans;
    public bool spawnStuff;
    /// <summary>Start marker, checkpoint and player are placed; cleared by every manager that starts.</summary>
    public static bool spawnedCheckpoints { get => GameState.Current.spawnedCheckpoints; set => GameState.Current.spawnedCheckpoints = value; }
    /// <summary>The player object; none in the scene leaves the player where it is.</summary>
    SceneObject? thePlayer;

    protected override void Start()
    {
        spawnedCheckpoints = false;
        thePlayer = SceneObject.FindWithTag("Player");
    }

    protected override void FixedUpdate()
    {
        if (spawnStuff) return;
        for (int i = 0; i < rooms.Count; i++)
        {
            if (i == 0 && !spawnedCheckpoints)
            {
                var centre = CentreOf(rooms[0]).position;
                Create(startPoint, centre);
                Create(checkPoint, centre);
                spawnedCheckpoints = true;
                SpawnPlayer();
            }
            if (i == rooms.Count - 1)
            {
                SpawnChest();
                spawnStuff = true;
            }
        }
    }

    public void SpawnPlayer()
    {
        if (thePlayer == null || rooms.Count == 0) return;
        var centre = CentreOf(rooms[0]).position;
        thePlayer.transform.position = centre;
    }

    public void SpawnChest()
    {
        if (rooms.Count < 2)
        {
            // a floor whose key another carries (the boss's lair, furnished while it is one room) misses no chest
            if (chest != null) Log.Line("RoomManager: a floor of one room has no room for the chest");
        }
        else
        {
            randomRoom = GameRandom.Range(1, rooms.Count);
            trans = CentreOf(rooms[randomRoom]);
            Create(chest, trans.position + chestEndingpos);
        }
        if (rooms.Count > 0 && portalToMain != null) Instantiate(portalToMain, ExitSpot(rooms[^1]));
    }

    /// <summary>Where a room's exit portal stands: up and to the right of its centre.</summary>
    public static Vector3 ExitSpot(SceneObject room) => CentreOf(room).position + portalEndingpos;

    /// <summary>The room's direct child named "CenterPoint"; the room itself when it has none.</summary>
    static Transform CentreOf(SceneObject room)
    {
        foreach (var child in room.Children)
            if (child.name == "CenterPoint") return child.transform;
        Log.Line($"RoomManager: room {room.name} has no CenterPoint; its own position stands in");
        return room.transform;
    }

    static void Create(SceneObject? template, Vector3 at)
    {
        if (template == null) Log.Line("RoomManager: a floor piece has no template; it is left out");
        else Instantiate(template, at);
    }
}
