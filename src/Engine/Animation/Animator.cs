using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Plays an animator controller on its object: after the frame's updates it advances the current state by the
/// frame time times its speed, runs the clip events passed on the way (also across a loop's wrap), takes the first
/// transition whose conditions hold (from any state first, then the state's own) and shows the frame on the
/// object's sprite renderer. Switched off, it holds its frame. Parameter values and the current state belong to
/// this animator alone: copies of a template start from the controller's starting values.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? controller;
    /// <summary>Multiplies the time of every state; negative counts as zero.</summary>
    public float speed = 1f;

    /// <summary>Loops are cut short after this many wraps in one frame, so a tiny clip cannot stall the frame.</summary>
    const int MaxWrapsPerFrame = 16;

    [NonSerialized] AnimatorController? builtFor;
    [NonSerialized] float[] floats = [];
    [NonSerialized] int[] ints = [];
    [NonSerialized] AnimatorState? current;
    [NonSerialized] float stateTime;
    [NonSerialized] SpriteRenderer? target;
    [NonSerialized] bool noControllerLogged;

    public string? currentStateName => Ready() ? current?.name : null;
    public AnimatorState? currentState => Ready() ? current : null;

    /// <summary>How far the current state has played: 1 per pass of its clip, growing past 1 as it loops or holds.</summary>
    public float normalizedTime => Ready() && current != null ? stateTime / current.length : 0f;

    public bool IsInState(string state) => currentStateName == state;

    protected internal override void Awake() => Ready();

    protected internal override void LateUpdate()
    {
        if (controller == null)
        {
            // only complained about here: the controller is usually set just after the component is added
            if (!noControllerLogged) Log.Line($"animator on {owner.name} has no controller");
            noControllerLogged = true;
            return;
        }
        if (!Ready() || current == null) return;
        float dt = owner.runtime.time.deltaTime * Math.Max(0f, speed) * Math.Max(0f, current.speed);
        Advance(current, dt);
        TakeTransition(controller);
        ShowFrame();
    }

    // ---- parameters ----

    public void SetFloat(string parameter, float value)
    {
        var p = Find(parameter, AnimatorParameterType.Float);
        if (p != null) floats[p.index] = value;
    }

    public void SetBool(string parameter, bool value)
    {
        var p = Find(parameter, AnimatorParameterType.Bool);
        if (p != null) ints[p.index] = value ? 1 : 0;
    }

    public void SetInteger(string parameter, int value)
    {
        var p = Find(parameter, AnimatorParameterType.Int);
        if (p != null) ints[p.index] = value;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string parameter)
    {
        var p = Find(parameter, AnimatorParameterType.Trigger);
        if (p != null) ints[p.index] = 1;
    }

    public void ResetTrigger(string parameter)
    {
        var p = Find(parameter, AnimatorParameterType.Trigger);
        if (p != null) ints[p.index] = 0;
    }

    public float GetFloat(string parameter)
    {
        var p = Find(parameter, AnimatorParameterType.Float);
        return p == null ? 0f : floats[p.index];
    }

    public bool GetBool(string parameter)
    {
        var p = Find(parameter, AnimatorParameterType.Bool);
        return p != null && ints[p.index] != 0;
    }

    public int GetInteger(string parameter)
    {
        var p = Find(parameter, AnimatorParameterType.Int);
        return p == null ? 0 : ints[p.index];
    }

    AnimatorParameter? Find(string parameter, AnimatorParameterType type)
    {
        if (!Ready()) return null;
        var p = controller.FindParameter(parameter);
        if (p == null) controller.WarnOnce(parameter ?? "", $"no parameter '{parameter}', ignored");
        else if (p.type != type) controller.WarnOnce(parameter, $"parameter '{parameter}' is a {p.type}, not a {type}, ignored");
        else return p;
        return null;
    }

    // ---- states ----

    /// <summary>Switches to the state; when it is already playing it carries on.</summary>
    public void Play(string state)
    {
        if (!Ready()) return;
        var s = controller.FindState(state);
        if (s == null) { controller.WarnOnce(state ?? "", $"no state '{state}' to play"); return; }
        if (s != current) Enter(s, 0f);
    }

    /// <summary>Switches to the state at a normalised time, restarting it if it is playing; events skipped over do not run.</summary>
    public void Play(string state, float normalizedTime)
    {
        if (!Ready()) return;
        var s = controller.FindState(state);
        if (s == null) { controller.WarnOnce(state ?? "", $"no state '{state}' to play"); return; }
        Enter(s, Math.Max(0f, normalizedTime) * s.length);
    }

    /// <summary>Builds this animator's own parameter values and enters the entry state, once per controller.</summary>
    [MemberNotNullWhen(true, nameof(controller))]
    bool Ready()
    {
        if (controller == null) return false;
        var ps = controller.Parameters;
        if (builtFor == controller)
        {
            // parameters declared after this animator started join with their starting values
            if (floats.Length != ps.Count) TakeDefaults(ps, floats.Length);
            return true;
        }
        builtFor = controller;
        floats = [];
        ints = [];
        TakeDefaults(ps, 0);
        current = null;
        var entry = controller.entryState;
        if (entry != null) Enter(entry, 0f);
        return true;
    }

    void TakeDefaults(IReadOnlyList<AnimatorParameter> ps, int from)
    {
        Array.Resize(ref floats, ps.Count);
        Array.Resize(ref ints, ps.Count);
        for (int i = from; i < ps.Count; i++)
        {
            floats[i] = ps[i].defaultFloat;
            ints[i] = ps[i].defaultInt;
        }
    }

    void Enter(AnimatorState state, float time)
    {
        if (current != null) FinishChildSwitches(current);
        current = state;
        stateTime = time;
        ShowFrame();
    }

    /// <summary>
    /// Leaving a state early puts the children its clip switches into the state the clip leaves them in at its
    /// end, so a swing cut short by a hit never leaves its hit-box on.
    /// </summary>
    void FinishChildSwitches(AnimatorState leaving)
    {
        var clip = leaving.clip;
        if (clip == null || clip.length <= 0f) return;
        float local = clip.loop ? stateTime % clip.length : stateTime;
        if (!clip.loop && local > clip.length) return;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
            if (events[i].IsChildSwitch && Math.Min(events[i].time, clip.length) >= local) Run(events[i]);
    }

    void Advance(AnimatorState playing, float dt)
    {
        if (dt <= 0f) return;
        float from = stateTime, to = stateTime + dt;
        stateTime = to;
        var clip = playing.clip;
        if (clip == null || clip.Events.Count == 0 || clip.length <= 0f) return;
        if (!clip.loop)
        {
            RunEvents(clip, from, to, 0f, playing);
            return;
        }
        float len = clip.length;
        int cycle = (int)MathF.Floor(from / len);
        for (int wraps = 0; wraps < MaxWrapsPerFrame && current == playing; wraps++, cycle++)
        {
            float start = cycle * len;
            if (start >= to) break;
            RunEvents(clip, from, to, start, playing);
        }
    }

    /// <summary>Runs the events of one pass of the clip (starting at passStart) whose time lies in [from, to).</summary>
    void RunEvents(AnimationClip clip, float from, float to, float passStart, AnimatorState playing)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count && current == playing; i++)
        {
            float local = clip.loop ? events[i].time % clip.length : Math.Min(events[i].time, clip.length);
            float at = passStart + local;
            if (at >= from && at < to) Run(events[i]);
        }
    }

    void Run(ClipEvent e)
    {
        if (e.IsChildSwitch)
        {
            var child = FindChild(owner, e.childName);
            if (child != null) child.SetActive(e.active);
            else if (!e.missingLogged)
            {
                e.missingLogged = true;
                Log.Line($"animator on {owner.name}: clip event names child '{e.childName}', which it does not have");
            }
            return;
        }
        try { e.action(owner); }
        catch (Exception ex) when (!owner.runtime.RethrowErrors)
        {
            Log.Line($"animator on {owner.name}: clip event at {e.time} s failed: {ex.Message}");
        }
    }

    /// <summary>Depth-first, without the queue a breadth-first search would allocate.</summary>
    static SceneObject? FindChild(SceneObject parent, string childName)
    {
        var kids = parent.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].name == childName) return kids[i];
        for (int i = 0; i < kids.Count; i++)
        {
            var found = FindChild(kids[i], childName);
            if (found != null) return found;
        }
        return null;
    }

    void TakeTransition(AnimatorController playing)
    {
        var any = playing.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && t.destination == current) continue;
            if (TryTake(t)) return;
        }
        // a clip event may have switched to a controller without states
        if (current == null) return;
        var own = current.transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryTake(own[i])) return;
    }

    bool TryTake(AnimatorTransition t)
    {
        if (t.hasExitTime && normalizedTime < t.exitTime) return false;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].mode == AnimatorConditionMode.Trigger) ints[conditions[i].index] = 0;
        Enter(t.destination, 0f);
        return true;
    }

    bool Holds(AnimatorCondition c)
    {
        if (c.index < 0 || c.index >= ints.Length) return false;
        // conditions are tested only from TakeTransition, after Ready() found the controller
        bool isFloat = controller!.Parameters[c.index].type == AnimatorParameterType.Float;
        float number = isFloat ? floats[c.index] : ints[c.index];
        return c.mode switch
        {
            AnimatorConditionMode.Greater => number > c.threshold,
            AnimatorConditionMode.Less => number < c.threshold,
            AnimatorConditionMode.True or AnimatorConditionMode.Trigger => number != 0f,
            AnimatorConditionMode.False => number == 0f,
            AnimatorConditionMode.Equal => isFloat ? number == c.threshold : ints[c.index] == (int)MathF.Round(c.threshold),
            AnimatorConditionMode.NotEqual => isFloat ? number != c.threshold : ints[c.index] != (int)MathF.Round(c.threshold),
            _ => false,
        };
    }

    void ShowFrame()
    {
        if (current?.clip == null || current.clip.frames.Length == 0 || owner == null) return;
        target ??= owner.GetComponent<SpriteRenderer>();
        if (target != null) target.sprite = current.clip.FrameAt(stateTime);
    }
}
