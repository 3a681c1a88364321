using Engine;

namespace Hearthmoor;

/// <summary>
/// The boss's attack: in the last 3 s of every <see cref="activateTrapTime"/> cycle (and from its first frame) it
/// fires an aimed shot every <see cref="shootTime"/>, from a pool of 20.
/// </summary>
public class BossShoot : Behaviour
{
    const float Burst = 3f;

    public SceneObject? arrowTrap;
    public int poolSize = 20;
    public float shootTime;
    public float activateTrapTime;
    public float waitTime;
    public float arrowSpeed;
    SceneObject[] pool = [];
    float shootCounter;
    float activateTrapTimer;
    SceneObject? player;

    /// <summary>Whether this is the firing part of the cycle.</summary>
    public bool Bursting => activateTrapTimer < Burst;

    protected override void Awake()
    {
        player = SceneObject.Find("Player");
        pool = ShotPool.Build(arrowTrap, poolSize, sceneObject);
        foreach (var shot in pool) shot.SetActive(false);
    }

    protected override void OnEnable() => ShotPool.Recall(pool, sceneObject);

    protected override void OnDestroy() => ShotPool.Discard(pool, sceneObject);

    protected override void Update()
    {
        activateTrapTimer -= Time.deltaTime;
        if (activateTrapTimer < Burst)
        {
            shootCounter -= Time.deltaTime;
            if (shootCounter < 0)
            {
                Shoot();
                shootCounter = shootTime;
            }
        }
        if (activateTrapTimer < 0) activateTrapTimer = activateTrapTime;
    }

    void Shoot()
    {
        if (!SceneRef.Alive(player)) player = SceneObject.Find("Player");
        if (player == null) return;
        ShotPool.Shoot(this, pool, ShotPool.Aim(transform.position2D, player.transform.position2D, arrowSpeed), waitTime, leaveShooter: true);
    }
}
