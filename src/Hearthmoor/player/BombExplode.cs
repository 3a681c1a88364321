using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>The bomb's blast: every enemy that comes into it is hit once for three times the player's damage.</summary>
public class BombExplode : Behaviour
{
    public bool bombed;
    public SceneObject? player;
    public int damageToGive;

    protected override void Awake() => player = SceneObject.Find(PlayerFactory.Name);

    protected override void OnEnable()
    {
        bombed = false;
        // the blast is a body of its own; it bursts where the bomb lies
        if (sceneObject.Parent != null) transform.position = sceneObject.Parent.transform.position;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        damageToGive = PlayerHits.Damage(ref player) * 3;
        PlayerHits.Hurt(other.sceneObject, damageToGive, PlayerHits.Direction(other.transform.position2D, transform.position2D));
    }
}
