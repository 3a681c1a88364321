using Engine;

namespace Hearthmoor;

/// <summary>Clears what overlaps it: spawn points and pieces, and a closed piece's whole parent; never the player.</summary>
public class SpawnPointDestroyer : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("ClosedPoint") && other.sceneObject.Parent != null) Destroy(other.sceneObject.Parent);
        if (!other.CompareTag("Player")) Destroy(other.sceneObject);
    }
}
