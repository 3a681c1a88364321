/*
 * Keeps a scene's roots in the order they joined, each root holding its own list node so that it
 * can leave without a search.
 */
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

    internal void AddRoot(SceneObject o) => o.rootNode = roots.AddLast(o);

    internal void RemoveRoot(SceneObject o)
    {
        // Does nothing for an object that is not a root here.
        if (o.rootNode?.List == roots) roots.Remove(o.rootNode);
        o.rootNode = null;
    }

    public override string ToString() => name;
}
