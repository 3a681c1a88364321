using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Walks the player's body with the on-screen joystick, rides moving platforms, keeps one player object across
/// scenes, and tells the equipment slots when the player stands on a dropped item.
/// </summary>
public class PlayerMoveController : Behaviour
{
    public Vector3 currentPos;
    public TestAnimated? testanim;
    platformMover? platform;
    SceneObject? platformGO;
    RigidBody? platformrb;
    /// <summary>Walking speed, units per second.</summary>
    public float speedMovements = 5;
    public bool isOnConveyer;
    public SceneObject? conveyer;
    public Joystick? joystick;
    public RigidBody? _rigidbody;
    Animator? anim;
    public SceneObject? itemprop, shieldprop, armorprop, helmprop, bootsprop;
    public ICompareToolTip? LoadSlotItem1, LoadSlotItem2, LoadSlotItem3, LoadSlotItem4, LoadSlotItem5;

    PlayerController? keyboard;

    protected override void Awake()
    {
        if (!PersistentSingleton.Keep(this)) return;

        _rigidbody = GetComponent<RigidBody>();
        anim = GetComponent<Animator>();
        testanim = GetComponent<TestAnimated>();
        keyboard = GetComponent<PlayerController>();
        conveyer = SceneObject.FindWithTag("Conveyer");
        platformGO = SceneObject.FindWithTag("Platform");
        platform = platformGO?.GetComponent<platformMover>();
    }

    protected override void FixedUpdate()
    {
        // the desktop keyboard controller drives the body by velocity while it is on
        if (keyboard != null && keyboard.enabled) return;
        if (anim != null && (anim.GetBool("AttackUp") || anim.GetBool("Attack") || anim.GetBool("AttackLeft") || anim.GetBool("AttackRight")))
            return;
        if (testanim != null && (testanim.isFalling || testanim.isBombing || testanim.isArrowing)) return;
        if (grapplingHook.hookstopanim) return;

        var stick = Stick();
        float dt = Time.deltaTime;
        float h = stick?.Horizontal ?? 0f, v = stick?.Vertical ?? 0f;
        var d = transform.up * v * dt * speedMovements + transform.right * h * dt * speedMovements;

        Vector3 target;
        if (SceneRef.Alive(platformGO) && platformMover.isOnPlatform)
        {
            platformrb = platformGO.GetComponent<RigidBody>();
            sceneObject.layer = GameLayers.IgnoreCollision;
            // a platform carries the player as its child, so the body follows the platform's move as well
            var from = transform.parent != null ? transform.localPosition + platformGO.transform.position : transform.position;
            target = from + new Vector3(d, 0);
        }
        else target = transform.position + new Vector3(d, 0);

        _rigidbody?.MovePosition(new Vector2(target.X, target.Y));
    }

    /// <summary>The joystick given, or the one on screen now when that one went with an unloaded scene.</summary>
    Joystick? Stick()
    {
        if (!SceneRef.Alive(joystick)) joystick = SceneObject.FindFirstOfType<Joystick>();
        return joystick;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.sceneObject;
        switch (o.tag)
        {
            case "SpawnedSword": itemprop = o; LoadSlotItem1?.ShowCompareToolTip(); break;
            case "SpawnedShield": shieldprop = o; LoadSlotItem2?.ShowCompareToolTip(); break;
            case "SpawnedArmor": armorprop = o; LoadSlotItem3?.ShowCompareToolTip(); break;
            case "SpawnedHelm": helmprop = o; LoadSlotItem4?.ShowCompareToolTip(); break;
            case "SpawnedBoots": bootsprop = o; LoadSlotItem5?.ShowCompareToolTip(); break;
            case "Platform": platformGO = o; platform = o.GetComponent<platformMover>(); break;
            case "Conveyer": conveyer = o; isOnConveyer = true; break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.sceneObject.tag)
        {
            case "Platform":
                platformMover.isOnPlatform = false;
                // the next controller step puts the player back on its own layer
                sceneObject.layer = GameLayers.Default;
                break;
            case "SpawnedSword": LoadSlotItem1?.HideCompareToolTip(); break;
            case "SpawnedShield": LoadSlotItem2?.HideCompareToolTip(); break;
            case "SpawnedArmor": LoadSlotItem3?.HideCompareToolTip(); break;
            case "SpawnedHelm": LoadSlotItem4?.HideCompareToolTip(); break;
            case "SpawnedBoots": LoadSlotItem5?.HideCompareToolTip(); break;
        }
    }
}
