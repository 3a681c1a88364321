using System.Collections;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The grappling hook on the player. A shot sends the hook head along the joystick or the facing, tied to the
/// player by a rope. A head that catches a hook post draws the player toward it, 7 % of the way each physics
/// step, floating over pits meanwhile; one that catches an enemy draws the enemy to the player the same way. The
/// hook costs no stamina; it re-arms a second after the shot, or once a pull is over.
/// </summary>
public class grapplingHook : Behaviour
{
    public static bool hookstopanim { get => GameState.Current.hookstopanim; set => GameState.Current.hookstopanim = value; }
    public static bool hookHasHit { get => GameState.Current.hookHasHit; set => GameState.Current.hookHasHit = value; }
    public static SceneObject? HookGO { get => GameState.Current.HookGO; set => GameState.Current.HookGO = value; }
    public static float distancehook { get => GameState.Current.distancehook; set => GameState.Current.distancehook = value; }
    public static float hookCounter { get => GameState.Current.hookCounter; set => GameState.Current.hookCounter = value; }
    public static bool isHooking { get => GameState.Current.isHooking; set => GameState.Current.isHooking = value; }
    public static float hookingTime { get => GameState.Current.hookingTime; set => GameState.Current.hookingTime = value; }
    public static float hookedTime { get => GameState.Current.hookedTime; set => GameState.Current.hookedTime = value; }
    public static bool isHookin { get => GameState.Current.isHookin; set => GameState.Current.isHookin = value; }

    public const string HookableTag = "HookableObj";
    /// <summary>Each physics step a pull covers this share of what is left.</summary>
    public const float PullShare = 0.07f;
    /// <summary>Closer than this a catch draws nothing in.</summary>
    public const float PullEnds = 1.5f;
    const float HookSpeed = 6f;
    /// <summary>Seconds of the jump state a pull keeps topping up, so pits do not catch the drawn player.</summary>
    const float FloatWhileDrawn = 0.75f;

    static readonly Dictionary<string, (Vector2 step, float rotation)> FacingShots = new(StringComparer.Ordinal)
    {
        ["Up"] = (new(0, 1), 90),
        ["Down"] = (new(0, -1), -90),
        ["Left"] = (new(-1, 0), 180),
        ["Right"] = (new(1, 0), 0),
    };

    bool hookactive;
    /// <summary>What the head caught; none while it flies or is off.</summary>
    public SceneObject? colliderHook;
    Vector3 joystickfactor;
    DistanceJoint? thehookjoint;
    public LineRenderer? hookLine;
    Vector3 hookTarget;
    public Button? HookButton;
    Animator? animator;
    public Joystick? joystick;
    float velX, velY;
    bool OneShotHook;
    /// <summary>The hook head, made from <see cref="HookObj"/> when the player is made.</summary>
    public SceneObject? Hooker;
    public SceneObject? HookObj;
    /// <summary>Lifetime of the next shot and the re-arm timer, seconds; 1 after the first re-arm.</summary>
    public float disableArrowTime = 1;
    float stopanim = 0.2f;
    float stopanimcounter;

    // made once in Awake (before any step), so binding it every step neither allocates nor doubles up
    Action shootHandler = null!;
    RigidBody? hookBody;

    /// <summary>The head's reach: the rope is as long as one shot flies and pulls only when taut.</summary>
    float RopeReach => HookSpeed * disableArrowTime;

    protected override void Awake()
    {
        var stick = Stick();
        velX = stick?.Horizontal ?? 0f;
        velY = stick?.Vertical ?? 0f;
        thehookjoint = GetComponent<DistanceJoint>();
        if (thehookjoint != null)
        {
            thehookjoint.maxDistanceOnly = true;
            thehookjoint.enabled = false;
        }
        animator = GetComponent<Animator>();
        if (HookObj != null)
        {
            Hooker = SceneObject.Instantiate(HookObj, transform.position, 0f, sceneObject);
            Hooker.SetActive(false);
            hookBody = Hooker.GetComponent<RigidBody>();
        }
        else Log.Line($"{name}: the grappling hook has no head to shoot");
        shootHandler = ShootHook;
    }

    public void ShootHook()
    {
        if (OneShotHook) return;
        if (HookButton != null) HookButton.interactable = false;
        stopanimcounter = stopanim;
        hookstopanim = true;
        isHooking = true;
        isHookin = true;
        hookedTime = hookingTime;
        StartMenuMusic.PlaySound("ChainSound");
        if (!SceneRef.Alive(Hooker) || Hooker.ActiveSelf) return;

        OneShotHook = true;
        if (animator != null) animator.enabled = true;
        if (velX == 0 && velY == 0)
        {
            if (!FacingShots.TryGetValue(TestAnimated.animDirection ?? "", out var shot)) return;
            velX = shot.step.X;
            velY = shot.step.Y;
            animator?.SetFloat("VelX", velX);
            animator?.SetFloat("VelY", velY);
            Fire(Hooker, shot.rotation, shot.step * HookSpeed);
            return;
        }
        var aim = Vector2.Normalize(new Vector2(joystickfactor.X, joystickfactor.Y));
        Fire(Hooker, TestAnimated.GetAngle(new Vector2(velX, velY), Vector2.Zero) - 90, aim * HookSpeed);
    }

    void Fire(SceneObject head, float rotation, Vector2 speed)
    {
        ProjectilePool.Launch(head, transform.position, rotation, speed);
        StartRoutine(Recall(head, disableArrowTime));
    }

    /// <summary>The head's flight is over; switched off, it goes back under the player.</summary>
    static IEnumerator Recall(SceneObject head, float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (!head.IsDestroyed) head.SetActive(false);
    }

    /// <summary>The rope without the shot: the hook button's rope time, for a scene that binds it.</summary>
    public void Hook()
    {
        isHooking = true;
        hookedTime = hookingTime;
        if (HookButton != null) HookButton.interactable = false;
        StartMenuMusic.PlaySound("ChainSound");
    }

    public void DisableHook()
    {
        isHooking = false;
        LetGo();
        hookactive = false;
    }

    /// <summary>Clears the hook's button and makes the hook the special.</summary>
    public void ChangeSpecialToHook() => TestAnimated.ChooseSpecial(HookButton, hook: true);

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        var stick = Stick();
        velX = stick?.Horizontal ?? 0f;
        velY = stick?.Vertical ?? 0f;
        stopanimcounter -= dt;
        SetRope(RopeReach);

        if (isHookin) disableArrowTime -= dt;
        if (stopanimcounter <= 0) hookstopanim = false;
        if (disableArrowTime <= 0)
        {
            disableArrowTime = 1;
            OneShotHook = false;
            isHookin = false;
        }
        hookedTime -= dt;
        joystickfactor = new Vector3(velX * 5, velY * 5, 0);

        if (TestAnimated.specialButtonIsHook) HookButton?.AddListener(shootHandler);

        // the head while it is out
        var shot = SceneRef.Alive(Hooker) && Hooker.activeInHierarchy ? Hooker : null;
        if (shot == null)
        {
            colliderHook = null;
            LetGo();
            hookactive = false;
            if (HookButton != null) HookButton.interactable = true;
        }

        if (RopeReach > 0 && shot != null)
        {
            hookactive = true;
            Tie();
            hookTarget = shot.transform.position;
            SetLine(transform.position, shot.transform.position);
            distancehook = RopeReach;
            if (SceneRef.Alive(colliderHook)) Pull(colliderHook);
        }

        if (isHooking)
        {
            hookedTime -= dt;
            if (!hookactive && shot != null)
            {
                Tie();
                hookactive = true;
                hookTarget = shot.transform.position;
            }
            if (shot != null) hookTarget = new Vector3(hookBody?.velocity ?? Vector2.Zero, 0);
        }
        else
        {
            LetGo();
            hookactive = false;
        }

        if (hookedTime < 0)
        {
            DisableHook();
            if (HookButton != null) HookButton.interactable = true;
        }
    }

    /// <summary>Draws the player toward a caught post, or a caught enemy toward the player, until they are close.</summary>
    void Pull(SceneObject caught)
    {
        var me = transform.position;
        var it = caught.transform.position;
        float length = Vector2.Distance(new Vector2(me.X, me.Y), new Vector2(it.X, it.Y));
        SetRope(length);
        distancehook = length;
        if (length <= PullEnds) return;
        if (caught.CompareTag(HookableTag))
        {
            // the shot stays fired while the pull lasts
            disableArrowTime = 1;
            // on the jump layer from this very step: the controller would only switch it on its next step, and a
            // pull that starts at a pit's lip must not touch the pit before then
            TestAnimated.ignoreGravityCounter = FloatWhileDrawn;
            sceneObject.layer = GameLayers.Jumping;
            transform.position = Toward(me, it);
            SetLine(transform.position, it);
        }
        else if (caught.CompareTag("Enemy"))
        {
            caught.transform.position = Toward(it, me);
            SetLine(me, caught.transform.position);
        }
    }

    /// <summary>The point 7 % of the way from one place to another, keeping the mover's depth.</summary>
    static Vector3 Toward(Vector3 from, Vector3 to) =>
        new(from.X + (to.X - from.X) * PullShare, from.Y + (to.Y - from.Y) * PullShare, from.Z);

    void Tie()
    {
        if (thehookjoint != null && hookBody != null)
        {
            if (thehookjoint.connectedBody != hookBody) thehookjoint.connectedBody = hookBody;
            thehookjoint.enabled = true;
        }
        if (hookLine != null) hookLine.enabled = true;
    }

    void LetGo()
    {
        if (thehookjoint != null)
        {
            if (thehookjoint.connectedBody != null) thehookjoint.connectedBody = null;
            thehookjoint.enabled = false;
        }
        var me = transform.position;
        SetLine(me, me);
        if (hookLine != null) hookLine.enabled = false;
    }

    void SetRope(float length)
    {
        if (thehookjoint != null && length > 0) thehookjoint.distance = length;
    }

    void SetLine(Vector3 from, Vector3 to)
    {
        if (hookLine == null || hookLine.positionCount < 2) return;
        hookLine.positions[0] = from;
        hookLine.positions[1] = to;
        hookLine.GetComponent<hookRatio>()?.Hold(hookTarget);
    }

    Joystick? Stick()
    {
        if (!SceneRef.Alive(joystick)) joystick = SceneObject.FindFirstOfType<Joystick>();
        return joystick;
    }
}
