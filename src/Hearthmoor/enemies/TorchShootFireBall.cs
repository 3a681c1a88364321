using Engine;

namespace Hearthmoor;

/// <summary>
/// A torch that throws fireballs at the player inside 4 units. Its timer runs while the player is away too, so a
/// player who steps in close is shot at once.
/// </summary>
public class TorchShootFireBall : Behaviour
{
    public const float Reach = 4f;

    public int poolSize = 5;
    public SceneObject? bullet;
    public float arrowSpeed;
    public float timeToShoot;
    public float timeToShootCounter;
    public float waitTime;
    SceneObject[] pool = [];
    SceneObject? player;
    System.Numerics.Vector2 playerPos;

    protected override void Awake()
    {
        pool = ShotPool.Build(bullet, poolSize, sceneObject);
        player = SceneObject.Find("Player");
    }

    protected override void OnEnable() => ShotPool.Recall(pool, sceneObject);

    protected override void Update()
    {
        timeToShootCounter -= Time.deltaTime;
        if (!SceneRef.Alive(player)) player = SceneObject.Find("Player");
        if (player == null) return;
        playerPos = player.transform.position2D;
        if (System.Numerics.Vector2.Distance(playerPos, transform.position2D) < Reach && timeToShootCounter < 0)
        {
            ShotPool.Shoot(this, pool, ShotPool.Aim(transform.position2D, playerPos, arrowSpeed), waitTime);
            timeToShootCounter = timeToShoot;
        }
    }
}
