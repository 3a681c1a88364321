using System.Collections;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The turret spell: it spins where it was set down and fires its pooled bullets along its own turn, so a ring of
/// bullets comes out, until its time is up. The first turret skill makes it fire three times as fast; with the
/// second too it keeps jumping to the player.
/// </summary>
public class TurretShoot : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float RotationSpeed;
    SceneObject[] pool = [];
    /// <summary>Bullet template.</summary>
    public SceneObject? arrowTrap;
    public int poolSize = 20;
    /// <summary>Bullet lifetime, seconds.</summary>
    public float waitTime;
    public float arrowSpeed;
    public SceneObject? player;
    public float timeBetwwenBullets = 0.3f;
    /// <summary>Where bullets leave from.</summary>
    public SceneObject? shootPoint;
    public float bulletcounter;
    /// <summary>The turret's lifetime, seconds.</summary>
    public float timeToDesactivateTurret;
    public float timeoDesactivateTurretcounter;
    public RigidBody? turretRb;
    public float timeToFollowCounter;
    public float TimeToFollow = 1;

    const float FastFire = 0.1f;

    protected override void Awake()
    {
        player = SceneObject.Find(PlayerFactory.Name);
        var from = SceneRef.Alive(shootPoint) ? shootPoint : sceneObject;
        pool = ProjectilePool.Build(arrowTrap, poolSize, sceneObject);
        foreach (var bullet in pool) bullet.transform.position = from.transform.position;
        turretRb = GetComponent<RigidBody>();
        timeToFollowCounter = TimeToFollow;
    }

    protected override void OnEnable()
    {
        timeToFollowCounter = TimeToFollow;
        timeoDesactivateTurretcounter = timeToDesactivateTurret;
        transform.rotation = 0;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.rotation += RotationSpeed * dt;
        bulletcounter -= dt;
        timeoDesactivateTurretcounter -= dt;
        if (bulletcounter < 0)
        {
            Fire();
            bulletcounter = timeBetwwenBullets;
        }
        if (timeoDesactivateTurretcounter < 0) PackUp();

        if (!SkillsUnlockable.TurretSkilllevel1) return;
        timeBetwwenBullets = FastFire;
        if (!SkillsUnlockable.TurretSkilllevel2) return;
        timeToFollowCounter -= dt;
        if (timeToFollowCounter < 0)
        {
            if (!SceneRef.Alive(player)) player = SceneObject.Find(PlayerFactory.Name);
            if (player != null) transform.position = player.transform.position;
            timeToFollowCounter = TimeToFollow;
        }
    }

    /// <summary>The lowest free bullet leaves the shoot point along its own up, which turns with the turret.</summary>
    void Fire()
    {
        int i = ProjectilePool.FirstFree(pool);
        if (i < 0) return;
        var bullet = pool[i];
        var from = SceneRef.Alive(shootPoint) ? shootPoint : sceneObject;
        var up = bullet.transform.up;
        bullet.SetActive(true);
        bullet.transform.position = from.transform.position;
        bullet.SetParent(null);
        var body = bullet.GetComponent<RigidBody>();
        if (body != null) body.velocity = up * arrowSpeed;
        StartRoutine(BackUnderTurret(bullet));
    }

    IEnumerator BackUnderTurret(SceneObject bullet)
    {
        yield return new WaitSeconds(waitTime);
        Stow(bullet);
    }

    void PackUp()
    {
        if (!SceneRef.Alive(player)) player = SceneObject.Find(PlayerFactory.Name);
        TestAnimated.Stow(sceneObject, player);
        foreach (var bullet in pool) Stow(bullet);
        sceneObject.SetActive(false);
    }

    void Stow(SceneObject bullet)
    {
        if (bullet.IsDestroyed) return;
        bullet.SetActive(false);
        bullet.SetParent(sceneObject);
        bullet.transform.localRotation = 0;
    }
}
