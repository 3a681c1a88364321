namespace Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    public readonly string name;
    public readonly int buildIndex;
    internal readonly LinkedList<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public IReadOnlyCollection<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o)
    {
        // an object that was a root before takes its old place-holder again: pooled pieces that drop from their
        // enemy and go back to it come and go among the roots every time
        if (o.rootNode is { List: null } node) roots.AddLast(node);
        else o.rootNode = roots.AddLast(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (o.rootNode?.List == roots) roots.Remove(o.rootNode);
    }

    public override string ToString() => name;
}
