using System.Collections;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The player's character controller: reads the joystick, keeps the facing, drives the animator, runs the jump,
/// starts attacks, owns the jump and attack buttons, and drops the player into holes and back at the checkpoint.
/// Its flags are shared with the weapons, the stats and the hook. Its shots are in TestAnimated.Arrows.cs, its
/// spells and the choice of spell and special in TestAnimated.Spells.cs.
/// </summary>
public partial class TestAnimated : Behaviour
{
    /// <summary>Seconds left of the jump state, while holes do not catch the player.</summary>
    public static float ignoreGravityCounter { get => GameState.Current.ignoreGravityCounter; set => GameState.Current.ignoreGravityCounter = value; }
    /// <summary>The hit sound has played, or a fall has already done its damage.</summary>
    public static bool HitPlayerSoundPlayed { get => GameState.Current.HitPlayerSoundPlayed; set => GameState.Current.HitPlayerSoundPlayed = value; }
    /// <summary>"Up", "Down", "Left" or "Right"; empty until the joystick first moves.</summary>
    public static string animDirection { get => GameState.Current.animDirection; set => GameState.Current.animDirection = value; }
    public static float speedMovements { get => GameState.Current.speedMovements; set => GameState.Current.speedMovements = value; }

    public static bool spellButtonIsBomb { get => GameState.Current.spellButtonIsBomb; set => GameState.Current.spellButtonIsBomb = value; }
    public static bool spellButtonIsTurret { get => GameState.Current.spellButtonIsTurret; set => GameState.Current.spellButtonIsTurret = value; }
    public static bool spellButtonIsMagnet { get => GameState.Current.spellButtonIsMagnet; set => GameState.Current.spellButtonIsMagnet = value; }
    public static bool spellButtonIsShield { get => GameState.Current.spellButtonIsShield; set => GameState.Current.spellButtonIsShield = value; }
    public static bool specialButtonIsArrow { get => GameState.Current.specialButtonIsArrow; set => GameState.Current.specialButtonIsArrow = value; }
    public static bool specialButtonIsHook { get => GameState.Current.specialButtonIsHook; set => GameState.Current.specialButtonIsHook = value; }
    public static bool specialButtonIsFlail { get => GameState.Current.specialButtonIsFlail; set => GameState.Current.specialButtonIsFlail = value; }

    /// <summary>How long the player falls into a hole before the checkpoint takes it back.</summary>
    const float FallTime = 0.6f;
    /// <summary>
    /// Jump loads this into ignoreGravityCounter. With steps of 0.2 seconds, 0.5 goes to 0.3, 0.1
    /// and then -0.1, so two steps are spent jumping and the third lands.
    /// </summary>
    const float JumpTime = 0.5f;

    public Button? jumpButton, attackButton, SpellButton, SpecialButton;
    public Joystick? joystick;
    public SceneObject? deathMenuPanel;
    Animator? animator;
    RigidBody? rbody;
    BoxCollider? myCollider;
    public PlayerHealthManager? playerHealth;
    SceneObject? checkpoint;
    SceneObject? holes;
    public SceneObject? platformGO;
    public platformMover? platform;
    public float velX, velY;
    Vector3 joystickfactor;
    Vector2 speed;
    public bool isJumping, isFalling, isBombing, isArrowing;
    bool attacking;
    bool isAttacking;
    public float attackTime;
    float attackTimeCounter;
    public float timetoDisableAnim;
    public float timeToDisableAnimCounter;
    public SceneObject? Weapon;
    /// <summary>
    /// Refilled to FallTime by each contact with a hole outside a jump, so the countdown really
    /// begins once that contact ends.
    /// </summary>
    float fallingTime;
    /// <summary>Damage of one fall into a hole.</summary>
    public int damageToGive;

    bool noCheckpointLogged;

    protected override void Awake()
    {
        myCollider = GetComponent<BoxCollider>();
        checkpoint = SceneObject.FindWithTag("CheckPoint");
        platformGO = SceneObject.FindWithTag("Platform");
        platform = platformGO?.GetComponent<platformMover>();
        holes = SceneObject.FindWithTag("FallingHole");

        isJumping = false;
        isFalling = false;
        animator = GetComponent<Animator>();
        rbody = GetComponent<RigidBody>();
        playerHealth = GetComponent<PlayerHealthManager>();
        speed = rbody != null ? rbody.velocity : Vector2.Zero;

        BuildPools();
        MakeHandlers();
        BindDefaultButtons();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;

        ArrowPoseTimer(dt);

        // a press waits for the next physics step, so a frame without a step loses none
        if (Input.Pressed(GameActions.Attack)) isAttacking = true;
        if (Input.Pressed(GameActions.TripleShot)) ShootTripleArrow();

        ignoreGravityCounter -= dt;

        var stick = Stick();
        velX = stick?.Horizontal ?? 0f;
        velY = stick?.Vertical ?? 0f;
        joystickfactor = new Vector3(velX * 5, velY * 5, 0);

        BombImmobilisationTimer(dt);
        BindSelectedButtons();

        if (SceneRef.Alive(platform) && !platformMover.isOnPlatform)
        {
            sceneObject.layer = GameLayers.PlayerLayer;
            // only a root can be kept; a platform that still carries the player must not come along
            if (sceneObject.Parent == null) sceneObject.KeepAcrossLoads();
        }

        if (!platformMover.isOnPlatform)
        {
            if (ignoreGravityCounter > 0)
            {
                AnimatorOn();
                SetInteractable(jumpButton, false);
                isJumping = true;
                sceneObject.layer = GameLayers.Jumping;
            }
            else
            {
                isJumping = false;
                SetInteractable(jumpButton, true);
                sceneObject.layer = GameLayers.PlayerLayer;
            }
        }

        if (fallingTime > 0)
        {
            AnimatorOn();
            isFalling = true;
            fallingTime -= dt;
        }
        else
        {
            isFalling = false;
            animator?.SetBool("Falling", false);
            HitPlayerSoundPlayed = false;
        }

        if (isJumping || isBombing || attacking) AnimatorOn();

        timeToDisableAnimCounter -= dt;
        if (velX != 0 || velY != 0 || isBombing || isJumping || attacking || isArrowing || isFalling)
        {
            AnimatorOn();
            Move(velX, velY);
            timeToDisableAnimCounter = timetoDisableAnim;
        }
        else if (timeToDisableAnimCounter <= 0 && animator != null)
        {
            animator.enabled = false;
        }

        if (isAttacking)
        {
            AnimatorOn();
            attacking = true;
            SetInteractable(attackButton, false);
            attackTimeCounter = attackTime;
            animator?.SetBool("Attack", true);
            if (SkillsUnlockable.SwordSkilllevel1) CastSpecialAttack();
            StartMenuMusic.PlaySound("Attack");
            isAttacking = false;
            AttackSide(velX, velY);
        }

        // bound once: a method group made into a handler every step would be new garbage every step
        jumpButton?.AddListener(onJump ??= JumpPressed);
        attackButton?.AddListener(onAttack ??= Attack);

        if (attackTimeCounter > 0)
        {
            AnimatorOn();
            SetInteractable(attackButton, false);
            attackTimeCounter -= dt;
        }
        if (attackTimeCounter <= 0)
        {
            isAttacking = false;
            SetInteractable(attackButton, true);
            speedMovements = 5;
            attacking = false;
            if (animator != null)
            {
                animator.SetBool("Attack", false);
                animator.SetBool("AttackUp", false);
                animator.SetBool("AttackRight", false);
                animator.SetBool("AttackLeft", false);
            }
            if (rbody != null) rbody.velocity = speed;
            Weapon?.SetActive(false);
        }

        if (playerHealth != null && playerHealth.playerCurrentHealth <= 0)
        {
            deathMenuPanel?.SetActive(true);
            animator?.SetBool("Dead", true);
        }
        else animator?.SetBool("Dead", false);

        float ax = MathF.Abs(velX), ay = MathF.Abs(velY);
        if (velX > 0 && ax > ay) animDirection = "Right";
        if (velX < 0 && ax > ay) animDirection = "Left";
        if (velY > 0 && ay > ax) animDirection = "Up";
        if (velY < 0 && ay > ax) animDirection = "Down";
    }

    [NonSerialized] Action? onJump, onAttack;

    /// <summary>The joystick given, or the one on screen now when that one went with an unloaded scene.</summary>
    Joystick? Stick()
    {
        if (!SceneRef.Alive(joystick)) joystick = SceneObject.FindFirstOfType<Joystick>();
        return joystick;
    }

    void AnimatorOn()
    {
        if (animator != null) animator.enabled = true;
    }

    static void SetInteractable(Button? button, bool on)
    {
        if (button != null) button.interactable = on;
    }

    /// <summary>The facing as a unit step, or false while there is no facing yet.</summary>
    static bool Facing(out float x, out float y)
    {
        (x, y) = animDirection switch
        {
            "Up" => (0f, 1f),
            "Down" => (0f, -1f),
            "Left" => (-1f, 0f),
            "Right" => (1f, 0f),
            _ => (float.NaN, float.NaN),
        };
        // NaN marks the missing facing, and x and y are set to it together, so testing x is
        // enough.
        return !float.IsNaN(x);
    }

    /// <summary>
    /// Sends the facing from animDirection, not the stick's strength: a light push of 0.3 to the
    /// right still gives VelX 1 and VelY 0. Without a facing the old values stay.
    /// </summary>
    public void Move(float velX, float velY)
    {
        if (animator == null || !Facing(out float x, out float y)) return;
        animator.SetFloat("VelX", x);
        animator.SetFloat("VelY", y);
    }

    public void AttackSide(float velX, float velY)
    {
        AnimatorOn();
        if (animator == null || !Facing(out float x, out float y)) return;
        animator.SetFloat("RightX", x);
        animator.SetFloat("RightY", y);
    }

    public void Attack() => isAttacking = true;

    void JumpPressed() => Jump(velX, velY);

    /// <summary>
    /// Refused during a fall. The flag is set at once, but the layer changes only in the next
    /// FixedUpdate.
    /// </summary>
    public void Jump(float velX, float velY)
    {
        if (isFalling) return;
        isJumping = true;
        AnimatorOn();
        ignoreGravityCounter = JumpTime;
        animator?.SetTrigger("Jump");
        Move(velX, velY);
    }

    // ---- holes and checkpoints ----

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.sceneObject;
        if (o.CompareTag("CheckPoint")) checkpoint = o;
        if (o.CompareTag("Platform"))
        {
            platformGO = o;
            platform = o.GetComponent<platformMover>();
        }
        if (o.CompareTag("FallingHole") && sceneObject.layer != GameLayers.Jumping)
        {
            fallingTime = FallTime;
            holes = o;
            animator?.SetBool("Falling", true);
            playerHealth?.HurtPlayer(FallDamage(o), FoeName.Fall);
            StartRoutine(WaitForFall());
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag("FallingHole") || sceneObject.layer == GameLayers.Jumping) return;
        fallingTime = FallTime;
        holes = o;
        animator?.SetBool("Falling", true);
        if (!HitPlayerSoundPlayed)
        {
            playerHealth?.HurtPlayer(FallDamage(o), FoeName.Fall);
            HitPlayerSoundPlayed = true;
        }
        StartRoutine(WaitForFall());
    }

    /// <summary>A room may set what its pits cost; otherwise a fall costs the player's own fall damage.</summary>
    int FallDamage(SceneObject hole) => hole.GetComponent<HoleDamage>()?.damage ?? damageToGive;

    public IEnumerator WaitForFall()
    {
        yield return new WaitSeconds(FallTime);
        // The remembered checkpoint may have gone with its scene; then one with the tag is looked
        // up in the present scene.
        if (!SceneRef.Alive(checkpoint)) checkpoint = SceneObject.FindWithTag("CheckPoint");
        if (checkpoint == null)
        {
            if (!noCheckpointLogged) Log.Line("player fell with no checkpoint in the scene; it stays where it fell");
            noCheckpointLogged = true;
            yield break;
        }
        var at = checkpoint.transform.position;
        // Only X and Y come from the checkpoint; the player keeps its own Z.
        transform.position = new Vector3(at.X, at.Y, transform.position.Z);
    }
}
