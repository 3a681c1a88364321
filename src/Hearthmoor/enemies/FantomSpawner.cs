using Engine;

namespace Hearthmoor;

/// <summary>Raises a fantom at its own place every <see cref="spawnTime"/> seconds, for as long as it stands.</summary>
public class FantomSpawner : Behaviour
{
    const float DefaultSpawnTime = 3f;

    public float spawnTime = DefaultSpawnTime;
    public SceneObject? enemy;

    // started whenever the spawner comes on, so one switched off and on again goes back to work
    protected override void OnEnable()
    {
        if (!(spawnTime > 0f))
        {
            Log.Line($"fantom spawner {name}: spawn time {spawnTime} is not a time, using {DefaultSpawnTime} s");
            spawnTime = DefaultSpawnTime;
        }
        if (enemy == null) Log.Line($"fantom spawner {name}: no enemy to spawn");
        InvokeRepeating(Spawn, spawnTime, spawnTime);
    }

    void Spawn()
    {
        if (enemy == null || enemy.IsDestroyed) return;
        // the fantom joins the spawner's room, to sleep and wake with it
        var room = sceneObject.Parent;
        if (room != null) SceneObject.Instantiate(enemy, transform.position, 0f, room);
        else SceneObject.Instantiate(enemy, transform.position);
    }
}
