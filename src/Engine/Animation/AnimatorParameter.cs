namespace Engine;

/// <summary>A named value an animator controller's transitions test, with its starting value.</summary>
public sealed class AnimatorParameter
{
    public readonly string name;
    public readonly AnimatorParameterType type;
    public readonly float defaultFloat;
    /// <summary>The starting value of an int, or 1 for a bool that starts true.</summary>
    public readonly int defaultInt;
    internal readonly int index;

    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultFloat, int defaultInt, int index)
    {
        this.name = name;
        this.type = type;
        this.defaultFloat = defaultFloat;
        this.defaultInt = defaultInt;
        this.index = index;
    }
}
