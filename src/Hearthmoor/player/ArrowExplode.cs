using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The blast an arrow sets off on its hit once the first two arrow skills are bought: it stays on the arrow for
/// <see cref="animtime"/> seconds and hurts the first enemy standing in it by half the player's damage.
/// </summary>
public class ArrowExplode : Behaviour
{
    public int damageToGive;
    public SceneObject? player;
    public bool hasexploded;
    /// <summary>Seconds left of the blast.</summary>
    public float timeforanim;
    public float animtime = 0.67f;
    public SceneObject? arrow;

    protected override void Awake()
    {
        player = SceneObject.Find(PlayerFactory.Name);
        arrow = sceneObject.Parent;
    }

    protected override void OnEnable()
    {
        arrow = sceneObject.Parent;
        FollowArrow();
        hasexploded = false;
        timeforanim = animtime;
    }

    protected override void Update()
    {
        FollowArrow();
        timeforanim -= Time.deltaTime;
        if (timeforanim < 0)
        {
            timeforanim = animtime;
            sceneObject.SetActive(false);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Enemy") || hasexploded) return;
        hasexploded = true;
        if (!SceneRef.Alive(player)) player = SceneObject.Find(PlayerFactory.Name);
        damageToGive = (player?.GetComponent<PlayerHealthManager>()?.PlayerDamage ?? 0) / 2;
        other.GetComponentInParent<EnemyHealthManager>()?.HurtEnemy(damageToGive, Vector2.Zero);
    }

    void FollowArrow()
    {
        if (SceneRef.Alive(arrow)) transform.position = arrow.transform.position;
    }
}
