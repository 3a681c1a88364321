using Engine;

namespace Hearthmoor;

/// <summary>
/// Floor spikes: up for 2 s, down for 2 s, starting up. Risen spikes hurt the player standing on them once; they
/// must fall and rise again to hurt again.
/// </summary>
public class PikesHurtPlayer : Behaviour
{
    public const float Cycle = 4f, DownAfter = 2f;
    public const int Damage = 10;

    float UpTime;
    bool pikes;
    int damageToGive = Damage;
    Animator? pikeanimator;
    SceneObject? player;

    /// <summary>Whether the spikes stand up and can still hurt in this rise.</summary>
    public bool Armed => pikes;

    protected override void Awake()
    {
        pikeanimator = GetComponent<Animator>();
        player = SceneObject.Find("Player");
    }

    protected override void Update()
    {
        UpTime -= Time.deltaTime;
        if (UpTime < 0)
        {
            pikes = true;
            pikeanimator?.SetBool("Pikes", true);
            UpTime = Cycle;
        }
        else if (UpTime < DownAfter)
        {
            pikes = false;
            pikeanimator?.SetBool("Pikes", false);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!pikes || !other.CompareTag("Player")) return;
        if (!SceneRef.Alive(player)) player = other.sceneObject;
        player.GetComponent<PlayerHealthManager>()?.HurtPlayer(damageToGive, FoeName.Of(sceneObject));
        pikes = false;
    }
}
