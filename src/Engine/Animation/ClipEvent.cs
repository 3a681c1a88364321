using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Something an animation clip does at a time: switch a child object (found by name below the animated object) on
/// or off, or call back with the animated object.
/// </summary>
public sealed class ClipEvent
{
    public readonly float time;
    /// <summary>The child to switch, or null for a callback.</summary>
    public readonly string? childName;
    public readonly bool active;
    public readonly Action<SceneObject>? action;

    [NonSerialized] internal bool missingLogged;

    internal ClipEvent(float time, string? childName, bool active, Action<SceneObject>? action)
    {
        this.time = time;
        this.childName = childName;
        this.active = active;
        this.action = action;
    }

    [MemberNotNullWhen(true, nameof(childName))]
    [MemberNotNullWhen(false, nameof(action))]
    public bool IsChildSwitch => childName != null;
}
