namespace Engine;

/// <summary>
/// The run's named templates: each registered with the code that builds it and built the first time it is asked
/// for. A template kept for the run is built once under a root that outlives every scene load; one that belongs to
/// a scene is built again when it is asked for in another scene. Copy templates with SceneObject.Instantiate.
/// </summary>
public sealed class Templates
{
    sealed class Entry
    {
        public required Func<SceneObject?, SceneObject> build;
        public bool keptForRun;
        public SceneObject? built;
    }

    readonly Runtime runtime;
    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly List<string> names = new();
    SceneObject? root;

    internal Templates(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// Registers how the named template is built. A template kept for the run is given the parent to build under;
    /// one that belongs to a scene is given null and makes its own template object in the active scene.
    /// </summary>
    public void Register(string name, Func<SceneObject?, SceneObject> build, bool keptForRun = true)
    {
        if (!entries.ContainsKey(name)) names.Add(name);
        entries[name] = new Entry { build = build, keptForRun = keptForRun };
    }

    /// <summary>The names registered, in registration order.</summary>
    public IEnumerable<string> Names => names;

    public bool Has(string? name) => name != null && entries.ContainsKey(name);

    /// <summary>The named template, built now if this run has none yet; null (and a log line) for an unknown name.</summary>
    public SceneObject? Get(string? name)
    {
        if (name == null || !entries.TryGetValue(name, out var entry))
        {
            Log.Line($"templates: no template named {name}");
            return null;
        }
        if (!Current(entry)) entry.built = entry.build(entry.keptForRun ? Root() : null);
        return entry.built;
    }

    bool Current(Entry entry) =>
        entry.built is { IsDestroyed: false } built && (entry.keptForRun || built.Scene == runtime.scenes.ActiveScene);

    SceneObject Root()
    {
        if (root is { IsDestroyed: false }) return root;
        root = SceneObject.CreateTemplate("Templates");
        root.KeepAcrossLoads();
        return root;
    }
}
