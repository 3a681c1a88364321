namespace Engine;

/// <summary>A state of an animator controller: the clip it plays, how fast, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    public readonly string name;
    public readonly AnimationClip? clip;
    /// <summary>Multiplies the animator's own speed while in this state.</summary>
    public float speed;
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds one pass of the state takes; a state without frames counts as one second.</summary>
    public float length => clip != null && clip.length > 0f ? clip.length : 1f;

    public override string ToString() => name;
}
