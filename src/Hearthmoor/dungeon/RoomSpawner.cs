using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A spawn point at a room's opening: shortly after it appears it creates a room with the matching door beside
/// it, unless it first meets another spawn point that has not acted either, in which case it closes the gap with
/// a closed room. It lasts a few seconds.
/// </summary>
public class RoomSpawner : Behaviour
{
    /// <summary>1 needs a bottom door, 2 a top door, 3 a left door, 4 a right door; anything else makes nothing.</summary>
    public int openingDirection;
    public float waitTime = 4f;
    RoomTemplates? templates;
    int rand;
    bool spawned;

    /// <summary>Where rooms appear, relative to this spawn point.</summary>
    Vector3 SpawnPosition => transform.position + new Vector3(-16.5f, 4.5f, 0);

    protected override void Awake()
    {
        Destroy(sceneObject, waitTime);
        templates = SceneObject.FindWithTag("Rooms")?.GetComponent<RoomTemplates>();
        Invoke(Spawn, 0.1f);
    }

    void Spawn()
    {
        if (spawned) return;
        var list = openingDirection switch
        {
            1 => templates?.bottomRooms,
            2 => templates?.topRooms,
            3 => templates?.leftRooms,
            4 => templates?.rightRooms,
            _ => null,
        };
        if (openingDirection is >= 1 and <= 4)
        {
            if (list == null || list.Length == 0) Log.Line($"RoomSpawner on {name}: no rooms for opening {openingDirection}");
            else
            {
                rand = GameRandom.Range(0, list.Length);
                var chosen = list[rand];
                if (chosen == null) Log.Line($"RoomSpawner on {name}: room {rand} for opening {openingDirection} is missing");
                else Instantiate(chosen, SpawnPosition, openingDirection <= 2 ? chosen.transform.rotation : 0f);
            }
        }
        spawned = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("SpawnPoint")) return;
        var theirs = other.GetComponent<RoomSpawner>();
        if (theirs != null && !theirs.spawned && !spawned)
        {
            var closed = templates?.closedRooms;
            if (closed == null || closed.Length == 0 || closed[0] == null) Log.Line($"RoomSpawner on {name}: no closed room to fill the gap");
            else Instantiate(closed[0], SpawnPosition);
            Destroy(sceneObject);
        }
        spawned = true;
    }
}
