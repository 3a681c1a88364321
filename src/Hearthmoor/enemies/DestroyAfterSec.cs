using Engine;

namespace Hearthmoor;

/// <summary>Removes its object 0.9 s after its first frame: the first request to remove it is the one that counts.</summary>
public class DestroyAfterSec : Behaviour
{
    public const float Delay = 0.9f;

    protected override void Update() => Destroy(sceneObject, Delay);
}
