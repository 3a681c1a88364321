using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The player's shots: single and triple arrows, and the sword bolt a swing launches once the first sword skill is
/// bought. Both come from pools made when the player is created. A shot costs stamina and holds the player in the
/// shooting pose, which also spaces the shots.
/// </summary>
public partial class TestAnimated
{
    const float ArrowSpeed = 9f, SideArrowSpeed = 7f, BoltSpeed = 7f;
    const int ShotCost = 2;
    /// <summary>The triple shot's side arrows leave along the aim turned 0.26 rad either way.</summary>
    const float SideCos = 0.96638995f, SideSin = 0.25708055f;

    /// <summary>Shots along a facing while the joystick is centred: the straight arrow, then the two side ones.</summary>
    static readonly Dictionary<string, FacingShot> FacingShots = new(StringComparer.Ordinal)
    {
        ["Up"] = new(new(0, 1), 90, new(-0.15f, 1), 105, new(0.15f, 1), 75),
        ["Down"] = new(new(0, -1), -90, new(-0.15f, -1), -105, new(0.15f, -1), -75),
        ["Left"] = new(new(-1, 0), 180, new(-1, -0.15f), 195, new(-1, 0.15f), 165),
        ["Right"] = new(new(1, 0), 0, new(1, 0.15f), 15, new(1, -0.15f), -15),
    };

    readonly record struct FacingShot(Vector2 straight, float rotation, Vector2 side2, float rotation2,
                                      Vector2 side3, float rotation3);

    /// <summary>Sword bolt template.</summary>
    public SceneObject? SpecialAtk;
    SceneObject[] pool = [];
    public int poolSize = 20;
    /// <summary>Arrow template.</summary>
    public SceneObject? Arrow;
    SceneObject[] arrows = [];
    public int arrowSize = 10;
    /// <summary>Lifetime of an arrow shot to the right with the joystick centred, seconds.</summary>
    public float disableArrowTime;
    /// <summary>Lifetime of every other arrow and of a sword bolt, seconds.</summary>
    public float waitTime;
    /// <summary>Length of the shooting pose, and so the shortest time between two shots.</summary>
    public float timeToArrowAnim;
    float DisableArrowAnimCounter;
    bool OneArrowShot;
    public int StaminaCost;
    float x1, y1, x2, y2;

    void BuildPools()
    {
        pool = ProjectilePool.Build(SpecialAtk, poolSize, sceneObject);
        arrows = ProjectilePool.Build(Arrow, arrowSize, sceneObject);
    }

    void ArrowPoseTimer(float dt)
    {
        if (isArrowing) DisableArrowAnimCounter -= dt;
        if (DisableArrowAnimCounter <= 0)
        {
            OneArrowShot = false;
            animator?.SetBool("Arrow", false);
            isArrowing = false;
            DisableArrowAnimCounter = timeToArrowAnim;
        }
    }

    /// <summary>One sword bolt along the joystick; none while the joystick is centred.</summary>
    public void CastSpecialAttack()
    {
        int i = ProjectilePool.FirstFree(pool);
        if (i < 0) return;
        if (velX == 0 && velY == 0) return;
        Launch(pool[i], 0f, Aim() * BoltSpeed, waitTime);
    }

    public void ShootArrow()
    {
        if (!PayForShot()) return;
        int i = ProjectilePool.FirstFree(arrows);
        if (i < 0) return;
        StartShootingPose();

        if (velX == 0 && velY == 0)
        {
            if (!FaceTheShot(out var shot)) return;
            Launch(arrows[i], shot.rotation, shot.straight * ArrowSpeed, FacingLifetime());
            return;
        }
        Launch(arrows[i], PrintAngle(new Vector2(velX, velY)) - 90, Aim() * ArrowSpeed, waitTime);
    }

    public void ShootTripleArrow()
    {
        if (!PayForShot()) return;
        int g = ProjectilePool.FirstFree(arrows, 3);
        if (g < 0) return;
        StartShootingPose();

        if (velX == 0 && velY == 0)
        {
            if (!FaceTheShot(out var shot)) return;
            float life = FacingLifetime();
            LaunchArrow(g, shot.rotation, shot.straight * ArrowSpeed, life);
            LaunchArrow(g + 1, shot.rotation2, shot.straight + Vector2.Normalize(shot.side2) * SideArrowSpeed, life);
            LaunchArrow(g + 2, shot.rotation3, shot.straight + Vector2.Normalize(shot.side3) * SideArrowSpeed, life);
            return;
        }

        float a = PrintAngle(new Vector2(velX, velY));
        var u = Aim();
        float jx = joystickfactor.X, jy = joystickfactor.Y;
        x1 = jx * SideCos - jy * SideSin;
        y1 = jx * SideSin + jy * SideCos;
        x2 = jx * SideCos + jy * SideSin;
        y2 = jy * SideCos - jx * SideSin;
        LaunchArrow(g, a - 90, u * ArrowSpeed, waitTime);
        LaunchArrow(g + 1, a - 85, u + Vector2.Normalize(new Vector2(x1, y1)) * SideArrowSpeed, waitTime);
        LaunchArrow(g + 2, a - 95, u + Vector2.Normalize(new Vector2(x2, y2)) * SideArrowSpeed, waitTime);
    }

    /// <summary>A shot needs a free pose and stamina above its cost; stamina and sound are spent even if no arrow leaves.</summary>
    bool PayForShot()
    {
        if (OneArrowShot || playerHealth == null || playerHealth.playerCurrentStamina <= ShotCost) return false;
        StaminaCost = ShotCost;
        playerHealth.UseStamina(StaminaCost);
        StartMenuMusic.PlaySound("Arrow");
        return true;
    }

    void StartShootingPose()
    {
        isArrowing = true;
        OneArrowShot = true;
        animator?.SetBool("Arrow", true);
        AnimatorOn();
    }

    /// <summary>With the joystick centred the shot goes the way the player faces, and the pose turns that way too.</summary>
    bool FaceTheShot(out FacingShot shot)
    {
        if (!FacingShots.TryGetValue(animDirection ?? "", out shot)) return false;
        velX = shot.straight.X;
        velY = shot.straight.Y;
        animator?.SetFloat("VelX", velX);
        animator?.SetFloat("VelY", velY);
        return true;
    }

    float FacingLifetime() => animDirection == "Right" ? disableArrowTime : waitTime;

    Vector2 Aim() => Vector2.Normalize(new Vector2(joystickfactor.X, joystickfactor.Y));

    /// <summary>A group of three may run past the end of a pool whose size is not a multiple of three.</summary>
    void LaunchArrow(int index, float rotation, Vector2 velocity, float life)
    {
        if (index < arrows.Length && !arrows[index].IsDestroyed) Launch(arrows[index], rotation, velocity, life);
    }

    void Launch(SceneObject shot, float rotation, Vector2 velocity, float life)
    {
        ProjectilePool.Launch(shot, transform.position, rotation, velocity);
        StartRoutine(ProjectilePool.SwitchOffAfter(shot, life));
    }

    /// <summary>Degrees counter-clockwise from straight down: down 0, right 90, up 180, left 270.</summary>
    public static float GetAngle(Vector2 point, Vector2 center)
    {
        var d = point - center;
        return (ToDegrees(MathF.Atan2(d.Y, d.X)) + 450) % 360;
    }

    public float PrintAngle(Vector2 point) => GetAngle(point, Vector2.Zero);

    public static float ToDegrees(float radians) => radians * 180 / 3.1415927f;

    public static Vector2 RadianToVector2(float radian) => new(MathF.Cos(radian), MathF.Sin(radian));

    public static Vector2 DegreeToVector2(float degree) => RadianToVector2(degree * 0.017453292f);
}
