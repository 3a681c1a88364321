using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a place in the parent/child tree, a transform and
/// components. A template is an object tree that never runs; <see cref="Instantiate(SceneObject)"/> copies it.
/// </summary>
public sealed class SceneObject
{
    /// <summary>Unique in its runtime, counted from 1 in creation order, so seeded runs number objects alike.</summary>
    public readonly int id;
    public readonly Transform transform;
    internal Runtime runtime;
    internal Scene scene;
    internal readonly List<Component> components = new();
    readonly List<SceneObject> children = new();
    SceneObject? parent;
    string objectName;
    string objectTag = "Untagged";
    int objectLayer;
    bool activeSelf = true;
    internal bool activeInTree;
    bool sleepSelf;
    internal bool asleepInTree;
    internal bool isTemplate;
    internal bool destroyed;
    internal bool destroyQueued;
    internal bool inDeferredList;
    internal LinkedListNode<SceneObject>? rootNode, nameNode, tagNode;

    /// <summary>Makes an object at the root of the active scene.</summary>
    public SceneObject(string name) : this(name, null) { }

    /// <summary>Makes an object under a parent (or at the root of the active scene when the parent is null).</summary>
    public SceneObject(string name, SceneObject? parent)
    {
        transform = new Transform(this);
        objectName = name ?? "";
        runtime = Runtime.Current;
        id = runtime.NextObjectId();
        scene = parent?.scene ?? runtime.scenes.ActiveScene;
        runtime.Register(this);
        if (parent != null) SetParent(parent, false);
        else scene.AddRoot(this);
        runtime.Refresh(this, true);
    }

    /// <summary>Makes a template: an object tree that never wakes, for copying.</summary>
    public static SceneObject CreateTemplate(string name)
    {
        var o = new SceneObject(name);
        // No component exists yet, so nothing has woken; those added later find the object
        // inactive and stay asleep. The template is still a root of the active scene and goes with
        // it unless kept.
        o.isTemplate = true;
        o.runtime.Refresh(o, true);
        return o;
    }

    public string name
    {
        get => objectName;
        // The index moves first, then the field; null becomes an empty name.
        set { runtime.Rename(this, objectName, value ?? ""); objectName = value ?? ""; }
    }

    public string tag
    {
        get => objectTag;
        set { runtime.Retag(this, objectTag, value ?? "Untagged"); objectTag = value ?? "Untagged"; }
    }

    public int layer
    {
        get => objectLayer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            if (objectLayer == value) return;
            objectLayer = value;
            // Told after the field is set, so listeners read the new layer; setting the same value
            // tells nobody.
            foreach (var c in components) (c as ILayerListener)?.LayerChanged();
        }
    }

    public bool IsTemplate => isTemplate;
    public bool IsDestroyed => destroyed;
    public Scene Scene => scene;
    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    /// <summary>The child at the index, or null when there are not that many.</summary>
    public SceneObject? ChildAt(int index) => index >= 0 && index < children.Count ? children[index] : null;
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every parent active, and not part of a template.</summary>
    public bool activeInHierarchy => activeInTree;

    public bool CompareTag(string t) => objectTag == t;

    public void SetActive(bool value)
    {
        // Under an inactive parent the flag is still stored, and takes effect once the parent is
        // active.
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        runtime.Refresh(this, true);
    }

    /// <summary>
    /// Puts the object and everything under it to sleep, or wakes it: a sleeping object's behaviours get no calls,
    /// its timed routines hold with the wait they have left and its moving bodies leave the physics, until it
    /// wakes and all goes on where it was. Unlike switching it off, sleeping calls no OnDisable or OnEnable.
    /// </summary>
    public void SetAsleep(bool value)
    {
        if (sleepSelf == value || destroyed) return;
        sleepSelf = value;
        runtime.Refresh(this, true);
    }

    public bool AsleepSelf => sleepSelf;

    /// <summary>Asleep itself or under a sleeping parent.</summary>
    public bool asleepInHierarchy => asleepInTree;

    internal bool ComputeAsleepInTree() => sleepSelf || (parent != null && parent.asleepInTree);

    /// <summary>
    /// Looks one level up only, as the parent's cached flag already sums up everything above it.
    /// </summary>
    internal bool ComputeActiveInTree() =>
        !destroyed && activeSelf && !isTemplate && (parent == null ? true : parent.activeInTree);

    public void SetParent(SceneObject? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parent || destroyed) return;
        for (SceneObject? p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{name} cannot be its own ancestor");
        var world = transform.position;
        var worldAngle = transform.rotation;
        if (parent != null) parent.children.Remove(this);
        else scene.RemoveRoot(this);
        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.scene != scene) MoveToScene(parent.scene);
        }
        else scene.AddRoot(this);
        if (keepWorldPosition)
        {
            transform.position = world;
            transform.rotation = worldAngle;
        }
        runtime.Refresh(this, true);
        runtime.renderRegistry?.Moved(this);
        if (!transform.queuedAsMoved) runtime.physics.QueueMoved(transform);
    }

    internal void MoveToScene(Scene target)
    {
        // Only roots stand in a scene's list; for a child just the scene fields of its subtree
        // change.
        if (parent == null && scene != target)
        {
            scene.RemoveRoot(this);
            target.AddRoot(this);
        }
        SetSceneRecursive(target);
    }

    void SetSceneRecursive(Scene target)
    {
        scene = target;
        foreach (var c in children) c.SetSceneRecursive(target);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"{name} is destroyed");
        c.owner = this;
        components.Add(c);
        runtime.RegisterComponent(c);
        // Comes last, as Awake may look up the owner or the component itself. On an active object
        // outside a deferral scope, Awake and OnEnable have run before this method returns.
        runtime.Refresh(this, false);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !IsGone(c)) return t;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? found) where T : class => (found = GetComponent<T>()) != null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !IsGone(c)) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInTree) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // One list is handed down the recursion: own components first, then each child's subtree.
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills the list (cleared first) with the components, so a caller that asks every frame allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInTree) return;
        foreach (var c in components)
            if (c is T t && !IsGone(c)) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o != null; o = o.parent)
        {
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// A destroyed behaviour stays in components while its OnDestroy runs, so lookups must pass
    /// over it.
    /// </summary>
    static bool IsGone(Component c) => c is Behaviour b && b.destroyed;

    /// <summary>The first descendant with the name, searched breadth-first.</summary>
    public SceneObject? FindChild(string childName)
    {
        var queue = new Queue<SceneObject>(children);
        while (queue.Count > 0)
        {
            var o = queue.Dequeue();
            if (o.objectName == childName) return o;
            foreach (var c in o.children) queue.Enqueue(c);
        }
        return null;
    }

    /// <summary>Keeps the object (a root) across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        // Climbs to the root because a load destroys the active scene's roots with all below them,
        // so the tree has to move as a whole.
        var root = this;
        while (root.parent != null) root = root.parent;
        root.MoveToScene(runtime.scenes.PersistentScene);
    }

    // ---- finding, creating and destroying ----

    public static SceneObject? Find(string? name) => Runtime.Current.FindByName(name);

    public static SceneObject? FindWithTag(string? tag) => Runtime.Current.FindByTag(tag);

    public static List<SceneObject> FindAllWithTag(string? tag) => Runtime.Current.FindAllByTag(tag);

    public static T? FindFirstOfType<T>() where T : class => Runtime.Current.FindFirstOfType<T>();

    public static List<T> FindAllOfType<T>() where T : class => Runtime.Current.FindAllOfType<T>();

    /// <summary>
    /// With no parent, the copy takes the original's world place and angle.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original) => Runtime.Current.Copy(original, null, null, null);

    public static SceneObject Instantiate(SceneObject original, SceneObject parent) =>
        Runtime.Current.Copy(original, parent, null, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, float rotation = 0f) =>
        Runtime.Current.Copy(original, null, position, rotation);

    /// <summary>
    /// Position and rotation are world values even under a parent; the overload with only a parent
    /// keeps the original's local ones.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, float rotation, SceneObject parent) =>
        Runtime.Current.Copy(original, parent, position, rotation);

    /// <summary>Destroys the object and its children at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(SceneObject target, float delay = 0f)
    {
        if (target == null || target.destroyed) return;
        // Until the runtime handles the queue, the object stays active and can still be found.
        target.runtime.QueueDestroy(target, delay);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component target)
    {
        if (target?.owner == null) return;
        target.owner.runtime.QueueDestroy(target);
    }

    /// <summary>Destroys now, with the disable and destroy callbacks.</summary>
    public static void DestroyImmediate(SceneObject target)
    {
        if (target == null || target.destroyed) return;
        target.runtime.DestroyNow(target);
    }

    /// <summary>
    /// DestroyNow calls this last, so the destroy callbacks still see the object in its place in
    /// the tree.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parent != null) parent.children.Remove(this);
        else scene.RemoveRoot(this);
    }

    internal List<SceneObject> ChildList => children;

    public override string ToString() => objectName;
}
