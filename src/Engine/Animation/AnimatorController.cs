namespace Engine;

/// <summary>
/// The states of an animated thing and the rules between them: parameters with their starting values, states
/// by name each playing a clip, and transitions. An asset shared by every animator using it; each animator keeps
/// its own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    public readonly string name;
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<string, AnimatorParameter> parameterByName = new(StringComparer.Ordinal);
    readonly List<AnimatorState> states = new();
    readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    internal readonly List<AnimatorTransition> anyStateTransitions = new();
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    AnimatorState? entry;

    public AnimatorController(string name) { this.name = name ?? ""; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in: the first state added unless set.</summary>
    public AnimatorState? entryState
    {
        get => entry ?? (states.Count > 0 ? states[0] : null);
        set => entry = value;
    }

    public AnimatorController AddFloat(string name, float value = 0f) => Add(name, AnimatorParameterType.Float, value, 0);
    public AnimatorController AddBool(string name, bool value = false) => Add(name, AnimatorParameterType.Bool, 0f, value ? 1 : 0);
    public AnimatorController AddInt(string name, int value = 0) => Add(name, AnimatorParameterType.Int, 0f, value);
    public AnimatorController AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger, 0f, 0);

    AnimatorController Add(string parameter, AnimatorParameterType type, float f, int i)
    {
        if (string.IsNullOrEmpty(parameter) || parameterByName.ContainsKey(parameter))
        {
            Log.Line($"animator controller {name}: parameter '{parameter}' is empty or declared twice, ignored");
            return this;
        }
        var p = new AnimatorParameter(parameter, type, f, i, parameters.Count);
        parameters.Add(p);
        parameterByName[parameter] = p;
        return this;
    }

    public AnimatorParameter? FindParameter(string? parameter) =>
        parameter != null && parameterByName.TryGetValue(parameter, out var p) ? p : null;

    public AnimatorState? AddState(string stateName, AnimationClip? clip, float speed = 1f)
    {
        if (string.IsNullOrEmpty(stateName) || stateByName.ContainsKey(stateName))
        {
            Log.Line($"animator controller {name}: state '{stateName}' is empty or added twice, the first one stays");
            return FindState(stateName);
        }
        var s = new AnimatorState(stateName, clip, speed);
        states.Add(s);
        stateByName[stateName] = s;
        return s;
    }

    public AnimatorState? FindState(string? stateName) =>
        stateName != null && stateByName.TryGetValue(stateName, out var s) ? s : null;

    /// <summary>A transition between two states by name; null (logged) when either does not exist.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = FindState(from);
        var destination = FindState(to);
        if (source == null || destination == null)
        {
            Log.Line($"animator controller {name}: transition {from} -> {to} names a state that does not exist, ignored");
            return new AnimatorTransition(this, source, destination ?? new AnimatorState(to ?? "", null, 1f));
        }
        var t = new AnimatorTransition(this, source, destination);
        source.transitions.Add(t);
        return t;
    }

    /// <summary>A transition taken from whatever state is playing; checked before the state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var destination = FindState(to);
        if (destination == null)
        {
            Log.Line($"animator controller {name}: transition to unknown state '{to}', ignored");
            return new AnimatorTransition(this, null, new AnimatorState(to ?? "", null, 1f));
        }
        var t = new AnimatorTransition(this, null, destination);
        anyStateTransitions.Add(t);
        return t;
    }

    /// <summary>Logs a problem once per name, so a typo in a per-frame call does not flood the log.</summary>
    internal void WarnOnce(string key, string message)
    {
        lock (warned)
            if (!warned.Add(key)) return;
        Log.Line($"animator controller {name}: {message}");
    }
}
