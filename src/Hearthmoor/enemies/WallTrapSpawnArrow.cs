using Engine;

namespace Hearthmoor;

/// <summary>
/// A wall trap that looses arrows along its own axis in bursts: only in the last second of each cycle (and in its
/// first frame) does it shoot, one arrow every <see cref="shootTime"/>.
/// </summary>
public class WallTrapSpawnArrow : Behaviour
{
    const float BurstLength = 1f;

    public SceneObject? arrowTrap;
    public int poolSize = 20;
    public float shootTime;
    public float activateTrapTime;
    public float waitTime;
    public float arrowSpeed;
    SceneObject[] pool = [];
    float shootCounter;
    float activateTrapTimer;

    protected override void Awake() => pool = ShotPool.Build(arrowTrap, poolSize, sceneObject);

    protected override void OnEnable() => ShotPool.Recall(pool, sceneObject);

    protected override void Update()
    {
        activateTrapTimer -= Time.deltaTime;
        if (activateTrapTimer < BurstLength)
        {
            shootCounter -= Time.deltaTime;
            if (shootCounter < 0)
            {
                // the arrow keeps no turn of its own, so it flies along the trap's x axis
                ShotPool.Shoot(this, pool, transform.right * arrowSpeed, waitTime);
                shootCounter = shootTime;
            }
        }
        if (activateTrapTimer < 0) activateTrapTimer = activateTrapTime;
    }
}
