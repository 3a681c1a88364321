using System.Numerics;

namespace Engine;

/// <summary>A part of a scene object. Data-only components derive from this; anything with a lifecycle from <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    // set by AddComponent, the only way a component joins the world, before any of its hooks run
    [NonSerialized] internal SceneObject owner = null!;
    [NonSerialized] internal LinkedListNode<Component>[]? typeNodes;

    public SceneObject sceneObject => owner;
    public Transform transform => owner.transform;
    public string name => owner.name;
    public string tag => owner.tag;

    public bool CompareTag(string t) => owner.CompareTag(t);

    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();
    public List<T> GetComponents<T>() where T : class => owner.GetComponents<T>();

    /// <summary>True while the component takes part in the frame: its object is active in the hierarchy and, for a behaviour, it is enabled.</summary>
    public virtual bool isActiveAndEnabled => owner != null && owner.activeInHierarchy;

    /// <summary>Called on a fresh copy after its fields were copied from the original, before it wakes.</summary>
    protected internal virtual void OnCopied(Component original) { }
}
