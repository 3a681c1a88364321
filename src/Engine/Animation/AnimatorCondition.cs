namespace Engine;

/// <summary>One test of a transition; the parameter is resolved when the condition is added.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
{
    /// <summary>Place of the parameter in the controller, or -1 when it does not exist (the test never holds).</summary>
    internal int index { get; init; }
}
