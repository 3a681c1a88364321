namespace Hearthmoor;

/// <summary>The kinds of behaviour this run keeps one instance of across scene loads.</summary>
public sealed class KeptKinds
{
    public readonly HashSet<Type> kinds = new();
}
