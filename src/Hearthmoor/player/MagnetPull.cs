using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The magnet's field: coins, keys, potions and dropped equipment inside it slide toward the magnet, faster the
/// closer they are, and stop at its middle. Chests and everything else stay put.
/// </summary>
public sealed class MagnetPull : Behaviour
{
    /// <summary>Units per second at the field's rim; the pull doubles by the middle.</summary>
    public float pullSpeed = 3f;
    /// <summary>Closer than this the loot rests on the magnet.</summary>
    public float restRadius = 0.25f;
    public float fieldRadius = 3f;

    protected override void OnTriggerStay(Collider other)
    {
        var loot = other.sceneObject;
        if (!Pulled(loot)) return;
        var at = loot.transform.position;
        var to = transform.position - at;
        to.Z = 0;
        float distance = to.Length();
        if (distance <= restRadius) return;
        float speed = pullSpeed * (2 - MathF.Min(distance / fieldRadius, 1));
        float step = MathF.Min(speed * Time.deltaTime, distance - restRadius);
        loot.transform.position = at + to / distance * step;
    }

    static bool Pulled(SceneObject o) =>
        o.tag is PickupTemplates.CoinTag or PickupTemplates.KeyTag or PickupTemplates.PotionTag
        || WorldItems.IsItemTag(o.tag);
}
