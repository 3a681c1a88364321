namespace Engine;

/// <summary>
/// Scenes registered by name and build index, each made by a builder that creates its objects. A load asked for
/// during a frame happens after that frame, as the next one begins (so that frame still draws the old scene whole):
/// every object of the old scene is destroyed except those kept across loads, then the new scene is built and its
/// objects wake together.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly List<(string name, Action build)> registry = new();
    (string name, int index)? pending;

    public Scene ActiveScene { get; private set; }
    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        PersistentScene = new Scene("KeptAcrossLoads", -1);
        ActiveScene = new Scene("", -1);
    }

    /// <summary>Registers a scene; its build index is its place in the order of registration.</summary>
    public int Register(string name, Action build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene {name} is registered twice");
        registry.Add((name, build));
        return registry.Count - 1;
    }

    public int SceneCount => registry.Count;

    public int IndexOf(string name) => registry.FindIndex(r => r.name == name);

    public string? NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < registry.Count ? registry[buildIndex].name : null;

    public bool IsLoadPending => pending != null;

    /// <summary>Asks for a scene by name; unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        int i = IndexOf(name);
        if (i < 0) { Log.Line($"scene '{name}' does not exist"); return; }
        pending = (name, i);
    }

    public void Load(int buildIndex)
    {
        var n = NameOf(buildIndex);
        if (n == null) { Log.Line($"scene index {buildIndex} does not exist"); return; }
        pending = (n, buildIndex);
    }

    /// <summary>Loads the scene now; used for the first scene and by the end-of-frame step.</summary>
    internal void LoadNow(string name, int index)
    {
        var old = ActiveScene;
        // objects made by OnDisable or OnDestroy while the old scene goes land in it and must go too
        while (old.roots.First is { } first) runtime.DestroyNow(first.Value);
        // a load the old scene asked for on its way out is stale; one the new scene's build asks for stands
        pending = null;
        ActiveScene = new Scene(name, index);
        using (runtime.DeferActivation())
            registry[index].build();
    }

    /// <summary>Loads the scene asked for during the last frame, if any; true when one was loaded.</summary>
    internal bool PerformPendingLoad()
    {
        if (pending is not { } p) return false;
        LoadNow(p.name, p.index);
        return true;
    }

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }
}
