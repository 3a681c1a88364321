using System.Diagnostics.CodeAnalysis;
using System.Collections;

namespace Engine;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order: Awake when the object is first active, OnEnable
/// each time it becomes live (object active in the hierarchy and the behaviour enabled), Start once just before its
/// first physics step or frame update, then FixedUpdate every physics step, Update and LateUpdate every frame,
/// OnDisable each time it stops being live and OnDestroy when it is destroyed after having woken.
/// Per-frame hooks are called only on behaviours whose class overrides them.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledFlag = true;
    [NonSerialized] internal bool awoken, inAwake, started, live, destroyed, startQueued;
    /// <summary>Live, but its object sleeps: no hooks, no routines, no body, until the object wakes.</summary>
    [NonSerialized] internal bool sleeping;
    /// <summary>Its routines are held because its object sleeps (switched off or not).</summary>
    [NonSerialized] internal bool routinesHeld;
    [NonSerialized] internal readonly int[] hookSlots = { -1, -1, -1 };
    [NonSerialized] internal List<Routine>? routines;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            owner?.runtime?.Refresh(owner, false);
        }
    }

    public override bool isActiveAndEnabled => enabledFlag && base.isActiveAndEnabled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The object fell asleep or woke; for engine parts that hold something outside the hooks, such as a body.</summary>
    internal virtual void SleepChanged() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Runs a timed routine owned by this behaviour; it stops when the object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body) => owner.runtime.routines.Start(this, body);

    [SuppressMessage("Performance", "CA1822", Justification = "a behaviour stops its routines beside starting them")]
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls the action once after the delay in scaled seconds.</summary>
    public Routine Invoke(Action action, float delay) => StartRoutine(Routines.After(delay, action));

    /// <summary>Calls the action after the delay, then every interval, in scaled seconds, until stopped.</summary>
    public Routine InvokeRepeating(Action action, float delay, float interval) =>
        StartRoutine(Routines.Repeat(delay, interval, action));

    /// <summary>Destroys an object at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject target, float delay = 0f) => SceneObject.Destroy(target, delay);

    public static void Destroy(Component target) => SceneObject.Destroy(target);

    public static SceneObject Instantiate(SceneObject template) => SceneObject.Instantiate(template);

    public static SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, float rotation = 0f) =>
        SceneObject.Instantiate(template, position, rotation);
}
