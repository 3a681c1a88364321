using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The rooms that spawn points grow a floor from, by the door they need, and the closed room that fills a gap.
/// After its wait it places the boss in the last room of its list, and the floor's exit beside it, so the way out
/// is where the key falls.
/// </summary>
public class RoomTemplates : Behaviour
{
    public SceneObject[] bottomRooms = Array.Empty<SceneObject>();
    public SceneObject[] topRooms = Array.Empty<SceneObject>();
    public SceneObject[] leftRooms = Array.Empty<SceneObject>();
    public SceneObject[] rightRooms = Array.Empty<SceneObject>();
    public SceneObject[] closedRooms = Array.Empty<SceneObject>();
    /// <summary>Rooms known to the registry, set with the level; the last one gets the boss.</summary>
    public List<SceneObject> rooms = new();
    public float waitTime;
    bool spawnedBoss;
    public SceneObject? boss;
    /// <summary>The exit portal's template, when this floor places its exit with the boss.</summary>
    public SceneObject? portal;

    protected override void Update()
    {
        if (waitTime > 0 || spawnedBoss)
        {
            waitTime -= Time.deltaTime;
            return;
        }
        if (rooms.Count == 0) return;
        var offset = transform.position + new Vector3(-16.5f, 4.5f, 0);
        if (boss == null) Log.Line("RoomTemplates: no boss template; no boss is placed");
        else Instantiate(boss, rooms[^1].transform.position - offset);
        if (portal != null) Instantiate(portal, RoomManager.ExitSpot(rooms[^1]));
        spawnedBoss = true;
    }
}
