namespace Engine;

/// <summary>
/// A way out of a state (or out of any state) into another, taken when every condition holds and, with an exit
/// time, once the state has played that far (1 = one full pass of its clip). A trigger it tests is used up when
/// it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    /// <summary>Null for a transition taken from any state.</summary>
    public readonly AnimatorState? source;
    public readonly AnimatorState destination;
    public bool hasExitTime;
    /// <summary>Normalised time of the source state from which the transition may be taken.</summary>
    public float exitTime = 1f;
    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf = true;
    internal readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        this.source = source;
        this.destination = destination;
    }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>True when it leaves from any state.</summary>
    public bool fromAnyState => source == null;

    /// <summary>Adds a test of a parameter; the parameter must be declared before.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        var p = controller.FindParameter(parameter);
        if (p == null)
            Log.Line($"animator controller {controller.name}: transition to {destination.name} tests unknown parameter '{parameter}', it never holds");
        conditions.Add(new AnimatorCondition(parameter, mode, threshold) { index = p?.index ?? -1 });
        return this;
    }

    /// <summary>Waits until the source state has played to the normalised time.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        canTransitionToSelf = false;
        return this;
    }

    public override string ToString() => $"{source?.name ?? "any"} -> {destination.name}";
}
