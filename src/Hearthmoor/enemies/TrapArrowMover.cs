using Engine;

namespace Hearthmoor;

/// <summary>A wall trap's arrow: it hurts the player 10, whatever its template says, and goes back to its pool.</summary>
public class TrapArrowMover : Behaviour
{
    public const int Damage = 10;

    public int damageToGive;
    SceneObject? player;

    protected override void Start()
    {
        damageToGive = Damage;
        player = SceneObject.Find("Player");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (!SceneRef.Alive(player)) player = other.sceneObject;
        player.GetComponent<PlayerHealthManager>()?.HurtPlayer(Damage, FoeName.Of(sceneObject));
        sceneObject.SetActive(false);
    }
}
