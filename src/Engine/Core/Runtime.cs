using System.Numerics;

namespace Engine;

/// <summary>
/// One running game: its scenes, objects, indexes, clock, routines and physics, and the frame loop that calls the
/// behaviours. Hosts (a window, or none) drive it one frame at a time.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? current;

    /// <summary>The runtime of this thread; behaviours reach the engine through it.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime is running on this thread");

    /// <summary>The runtime of this thread, or null outside a run (for code that also runs without one).</summary>
    public static Runtime? CurrentOrNull => current;

    public readonly Clock time = new();
    public readonly SceneManager scenes;
    public readonly Routines routines;
    public readonly PhysicsWorld physics;
    public readonly InputState input = new();
    /// <summary>The named actions over <see cref="input"/>, each to one consumer.</summary>
    public readonly ActionInput actions;
    public readonly Audio audio;
    public readonly PreferenceStore prefs;
    public readonly ApplicationState application;
    /// <summary>What the game asks of the window; the host puts it into effect between frames.</summary>
    public readonly ScreenState screen = new();
    public readonly LayerTable layers = new();
    public readonly ResourceTable resources = new();
    public readonly LogBook log = new();
    public readonly RandomSource random = new();
    /// <summary>The run's named templates, each built on first use.</summary>
    public readonly Templates templates;
    /// <summary>Keeps this run's frames for a replay file; null when the run is not recorded (a replay playing, a test).</summary>
    public ReplayRecorder? recorder;
    /// <summary>Short messages to the player that the window shows at the top of the screen.</summary>
    public readonly Notices notices;
    readonly CollectionHold collectionHold = new();
    public int frameCount { get; private set; }
    public long physicsStepCount { get; private set; }
    /// <summary>When set, an exception thrown by a behaviour stops the run instead of being logged.</summary>
    public bool RethrowErrors;

    // ordered, with O(1) removal through the nodes the objects and components keep
    readonly Dictionary<string, LinkedList<SceneObject>> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, LinkedList<SceneObject>> byTag = new(StringComparer.Ordinal);
    readonly Dictionary<Type, LinkedList<Component>> byType = new();
    static readonly Dictionary<Type, Type[]> typeChains = new();
    readonly HookList fixedHooks = new(HookInfo.Fixed), frameHooks = new(HookInfo.Frame), lateHooks = new(HookInfo.Late);
    readonly List<Behaviour> pendingStarts = new();
    readonly List<SceneObject> deferred = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(SceneObject target, double at)> delayedDestroys = new();
    readonly List<IFrameService> services = new();
    /// <summary>Kept at hand because every move of a transform tells it.</summary>
    internal RenderRegistry? renderRegistry;
    readonly Dictionary<Type, object> states = new();
    double fixedAccumulator;
    int objectIds, colliderIds;
    long orders;
    /// <summary>Grows whenever a UI layout value or a canvas size changes, so rectangles work themselves out again.</summary>
    internal long layoutVersion;
    /// <summary>The player's UI scale over every canvas's own (1 is the canvas's size); see <see cref="Ui.scale"/>.</summary>
    internal float uiScale = 1f;
    int deferDepth;

    readonly Action<Behaviour> callFixed, callFrame, callLate;

    /// <summary>
    /// A run keeping its files in the data folder (by default the platform's per-user folder named for the
    /// product), its log going to the sink (standard output when none is given).
    /// </summary>
    public Runtime(IAudioDevice? audioDevice = null, string? dataFolder = null, string? productName = null, Action<string>? logSink = null)
    {
        current = this;
        if (logSink != null) log.Sink = logSink;
        application = new ApplicationState(productName, dataFolder);
        templates = new Templates(this);
        notices = new Notices(time);
        prefs = new PreferenceStore(application.persistentDataPath, notices.Show);
        scenes = new SceneManager(this);
        routines = new Routines(this);
        physics = new PhysicsWorld(this);
        actions = new ActionInput(input);
        audio = new Audio(audioDevice ?? new SilentAudioDevice());
        callFixed = b => Call(b, static x => x.FixedUpdate());
        callFrame = b => Call(b, static x => x.Update());
        // an object made during Update starts next frame, so it gets no LateUpdate before then
        callLate = b => { if (b.started) Call(b, static x => x.LateUpdate()); };
    }

    /// <summary>Makes this runtime the one behaviours on this thread see.</summary>
    public void MakeCurrent() => current = this;

    public void AddService(IFrameService service) => services.Add(service);

    internal int NextObjectId() => ++objectIds;

    internal int NextColliderId() => ++colliderIds;

    /// <summary>A running count that orders events of the run against each other (moves by code, menus switched on).</summary>
    internal long NextOrder() => ++orders;

    /// <summary>This run's one holder of state of the given kind, made on first use; it lives and dies with the run.</summary>
    public T State<T>() where T : class, new()
    {
        if (states.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = new T();
        states[typeof(T)] = made;
        return made;
    }

    public T? GetService<T>() where T : class, IFrameService
    {
        foreach (var s in services) if (s is T t) return t;
        return null;
    }

    // ---- registration and indexes ----

    internal void Register(SceneObject o)
    {
        o.nameNode = AddTo(byName, o.name, o);
        o.tagNode = AddTo(byTag, o.tag, o);
    }

    internal void Rename(SceneObject o, string from, string to)
    {
        // The node is null once the object is destroyed; without this check a rename would put a
        // dead object back in the index.
        if (o.nameNode == null) return;
        Unlink(o.nameNode);
        // The object goes to the end of the new name's list, so FindByName prefers those that held
        // the name earlier.
        o.nameNode = AddTo(byName, to, o);
    }

    internal void Retag(SceneObject o, string from, string to)
    {
        if (o.tagNode == null) return;
        Unlink(o.tagNode);
        o.tagNode = AddTo(byTag, to, o);
    }

    internal void RegisterComponent(Component c)
    {
        var chain = TypeChain(c.GetType());
        // One node per class in the chain, kept so that UnregisterComponent can unlink each
        // without searching.
        c.typeNodes = new LinkedListNode<Component>[chain.Length];
        for (int i = 0; i < chain.Length; i++)
        {
            if (!byType.TryGetValue(chain[i], out var list)) byType[chain[i]] = list = new LinkedList<Component>();
            c.typeNodes[i] = list.AddLast(c);
        }
    }

    static void UnregisterComponent(Component c)
    {
        if (c.typeNodes == null) return;
        foreach (var node in c.typeNodes) Unlink(node);
        c.typeNodes = null;
    }

    static Type[] TypeChain(Type type)
    {
        lock (typeChains)
        {
            if (typeChains.TryGetValue(type, out var chain)) return chain;
            var list = new List<Type>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType) list.Add(t);
            return typeChains[type] = list.ToArray();
        }
    }

    static LinkedListNode<SceneObject> AddTo(Dictionary<string, LinkedList<SceneObject>> index, string key, SceneObject o)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new LinkedList<SceneObject>();
        return list.AddLast(o);
    }

    static void Unlink<T>(LinkedListNode<T>? node) => node?.List?.Remove(node);

    public SceneObject? FindByName(string? name)
    {
        if (name == null || !byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list) if (o.activeInTree) return o;
        return null;
    }

    public SceneObject? FindByTag(string? tag)
    {
        if (tag == null || !byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list) if (o.activeInTree) return o;
        return null;
    }

    public List<SceneObject> FindAllByTag(string? tag)
    {
        var result = new List<SceneObject>();
        if (tag != null && byTag.TryGetValue(tag, out var list))
            foreach (var o in list) if (o.activeInTree) result.Add(o);
        return result;
    }

    public T? FindFirstOfType<T>() where T : class
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return null;
        foreach (var c in list) if (c.isActiveAndEnabled) return c as T;
        return null;
    }

    public List<T> FindAllOfType<T>() where T : class
    {
        var result = new List<T>();
        if (byType.TryGetValue(typeof(T), out var list))
            foreach (var c in list) if (c.isActiveAndEnabled) result.Add((T)(object)c);
        return result;
    }

    /// <summary>Active components whose class has the simple name, first found; for scripts and tools.</summary>
    public IEnumerable<Component> ActiveComponentsNamed(string typeName)
    {
        // Runs lazily over the live index, so callers must finish the enumeration before they add
        // or remove components.
        foreach (var (t, list) in byType)
            if (t.Name == typeName)
                foreach (var c in list)
                    if (c.isActiveAndEnabled) yield return c;
    }

    /// <summary>
    /// Active scene first, then the persistent one, each parent before its children; inactive
    /// objects and templates are included.
    /// </summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var scene in scenes.LoadedScenes)
            foreach (var root in scene.roots)
                foreach (var o in Walk(root)) yield return o;
    }

    static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        yield return o;
        foreach (var c in o.ChildList)
            foreach (var d in Walk(c)) yield return d;
    }

    // ---- lifecycle ----

    /// <summary>While the returned scope is open, objects wake only when it closes, all together, in creation order.</summary>
    public IDisposable DeferActivation() => new DeferScope(this);

    sealed class DeferScope : IDisposable
    {
        readonly Runtime rt;
        bool done;
        public DeferScope(Runtime rt) { this.rt = rt; rt.deferDepth++; }
        public void Dispose()
        {
            // A second Dispose must not lower deferDepth again, or an outer scope would end early.
            if (done) return;
            done = true;
            if (--rt.deferDepth > 0) return;
            // Copied and cleared first, because waking objects may open a new scope that fills the
            // list again.
            var list = rt.deferred.ToArray();
            rt.deferred.Clear();
            foreach (var o in list)
            {
                o.inDeferredList = false;
                if (!o.destroyed) rt.Refresh(o, true);
            }
        }
    }

    /// <summary>Brings every component of the object (and of its children) in line with its active and enabled state.</summary>
    internal void Refresh(SceneObject o, bool recursive)
    {
        o.activeInTree = o.ComputeActiveInTree();
        o.asleepInTree = o.ComputeAsleepInTree();
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) Sync(b);
        if (!recursive) return;
        // a child may destroy or re-parent itself as it wakes, so walk a copy of the list
        foreach (var kid in o.ChildList.ToArray()) Refresh(kid, true);
    }

    void Sync(Behaviour b)
    {
        var o = b.owner;
        if (!b.destroyed && o.activeInTree && !b.awoken)
        {
            if (Defer(o)) return;
            b.awoken = true;
            b.inAwake = true;
            try { Call(b, static x => x.Awake()); }
            finally { b.inAwake = false; }
        }
        // a refresh from inside the behaviour's own Awake leaves the enabling to the Awake's caller, after it
        if (b.inAwake) return;
        bool want = !b.destroyed && b.enabled && o.activeInTree;
        if (want && !b.live)
        {
            if (Defer(o)) return;
            b.live = true;
            b.sleeping = o.asleepInTree;
            if (!b.sleeping) Hook(b);
            Call(b, static x => x.OnEnable());
            if (b.live && !b.started && !b.startQueued)
            {
                b.startQueued = true;
                pendingStarts.Add(b);
            }
        }
        else if (!want && b.live)
        {
            b.live = false;
            b.sleeping = false;
            Unhook(b);
            Call(b, static x => x.OnDisable());
        }
        else if (b.live && b.sleeping != o.asleepInTree) Doze(b, o.asleepInTree);
        if (!o.activeInTree || b.destroyed) Routines.StopAll(b);
        // the routines of a switched-off behaviour run on while its object is active, so they sleep with the object
        bool hold = o.asleepInTree && o.activeInTree && !b.destroyed;
        if (hold != b.routinesHeld)
        {
            b.routinesHeld = hold;
            if (hold) routines.FreezeAll(b);
            else routines.ThawAll(b);
        }
    }

    void Hook(Behaviour b)
    {
        var hooks = HookInfo.For(b.GetType());
        if (hooks[HookInfo.Fixed]) fixedHooks.Add(b);
        if (hooks[HookInfo.Frame]) frameHooks.Add(b);
        if (hooks[HookInfo.Late]) lateHooks.Add(b);
    }

    void Unhook(Behaviour b)
    {
        fixedHooks.Remove(b);
        frameHooks.Remove(b);
        lateHooks.Remove(b);
    }

    /// <summary>
    /// A live behaviour falls asleep or wakes with its object: out of the hooks, or back in. No OnDisable or
    /// OnEnable: to the behaviour, no time passed.
    /// </summary>
    void Doze(Behaviour b, bool asleep)
    {
        b.sleeping = asleep;
        if (asleep) Unhook(b);
        else
        {
            Hook(b);
            if (!b.started && !b.startQueued)
            {
                b.startQueued = true;
                pendingStarts.Add(b);
            }
        }
        b.SleepChanged();
    }

    /// <summary>
    /// Puts off waking and enabling while a scope is open, listing each object once. Switching off
    /// is not put off.
    /// </summary>
    bool Defer(SceneObject o)
    {
        if (deferDepth == 0) return false;
        if (!o.inDeferredList)
        {
            o.inDeferredList = true;
            deferred.Add(o);
        }
        return true;
    }

    void RunPendingStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            b.startQueued = false;
            // one asleep starts when it wakes
            if (!b.live || b.started || b.sleeping) continue;
            b.started = true;
            Call(b, static x => x.Start());
        }
        pendingStarts.Clear();
    }

    /// <summary>
    /// Runs a callback so that one behaviour's exception is logged and the others go on, unless
    /// RethrowErrors is set.
    /// </summary>
    internal void Call(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception e) when (!RethrowErrors)
        {
            Log.Line($"error in {b.GetType().Name} on {b.owner?.name}: {e}");
        }
    }

    // ---- destroying ----

    internal void QueueDestroy(SceneObject o, float delay)
    {
        // With a delay of 2 at game time 10, the object goes at the end of the first frame whose
        // time is 12 or more.
        if (delay > 0) delayedDestroys.Add((o, time.time + delay));
        else if (!o.destroyQueued)
        {
            o.destroyQueued = true;
            destroyQueue.Add(o);
        }
    }

    internal void QueueDestroy(Component c) => componentDestroyQueue.Add(c);

    internal void DestroyNow(SceneObject o)
    {
        if (o.destroyed) return;
        // The whole tree is marked first, so the Refresh finds it inactive and runs each due
        // OnDisable before any OnDestroy.
        MarkDestroyed(o);
        Refresh(o, true);
        FinishDestroy(o);
        o.DetachForDestroy();
    }

    static void MarkDestroyed(SceneObject o)
    {
        o.destroyed = true;
        foreach (var c in o.ChildList) MarkDestroyed(c);
    }

    void FinishDestroy(SceneObject o)
    {
        // Children get their OnDestroy before their parent.
        foreach (var child in o.ChildList.ToArray()) FinishDestroy(child);
        foreach (var c in o.components)
        {
            if (c is Behaviour b)
            {
                // Set before OnDestroy, so that Routines.Start refuses a routine begun there.
                b.destroyed = true;
                Routines.StopAll(b);
                // A behaviour that never woke gets no OnDestroy.
                if (b.awoken) Call(b, static x => x.OnDestroy());
            }
            UnregisterComponent(c);
        }
        Unlink(o.nameNode);
        Unlink(o.tagNode);
        o.nameNode = o.tagNode = null;
    }

    void DestroyComponentNow(Component c)
    {
        var o = c.owner;
        // Covers a component queued twice, or one whose object went first.
        if (o == null || o.destroyed || !o.components.Contains(c)) return;
        if (c is Behaviour b)
        {
            b.destroyed = true;
            Sync(b);
            if (b.awoken) Call(b, static x => x.OnDestroy());
        }
        o.components.Remove(c);
        UnregisterComponent(c);
    }

    void ProcessDestroys()
    {
        // Goes backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > time.time) continue;
            var target = delayedDestroys[i].target;
            delayedDestroys.RemoveAt(i);
            QueueDestroy(target, 0);
        }
        // Destroys asked for by these callbacks join the queues being walked and happen in the
        // same pass. A component queued during the object loop below waits for the next frame.
        for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    // ---- copying templates ----

    internal SceneObject Copy(SceneObject original, SceneObject? parent, Vector3? position, float? rotation)
    {
        ArgumentNullException.ThrowIfNull(original);
        SceneObject copy;
        using (DeferActivation())
        {
            copy = ObjectCopier.CopyTree(original, parent);
            if (position is { } p) copy.transform.position = p;
            if (rotation is { } r) copy.transform.rotation = r;
        }
        return copy;
    }

    // ---- the frame ----

    /// <summary>Starts the run on a scene: builds it and wakes its objects.</summary>
    public void LoadFirstScene(string name)
    {
        int i = scenes.IndexOf(name);
        // Throws, where SceneManager.Load would log and go on.
        if (i < 0) throw new ArgumentException($"scene '{name}' does not exist");
        scenes.LoadNow(name, i);
    }

    /// <summary>Runs one frame of the given real duration.</summary>
    /// <summary>
    /// Holds collections off for the rest of this frame, for work about to make roughly this many bytes of objects
    /// that all live on (a floor being built); see <see cref="CollectionHold"/>.
    /// </summary>
    public void HoldCollectionsThisFrame(long bytes) => collectionHold.Begin(bytes);

    public void Frame(float realDelta)
    {
        // a frame that threw kept its hold
        collectionHold.End();
        MakeCurrent();
        frameCount++;
        time.BeginFrame(realDelta);
        actions.BeginFrame();
        bool sceneLoaded = scenes.PerformPendingLoad();
        for (int i = 0; i < services.Count; i++) services[i].BeforeFrame();
        RunPendingStarts();

        fixedAccumulator += time.frameDelta;
        // a new scene's first frame has a physics step, so the first picture of it shows what its objects set up
        // on their first step (a floor moves the player in), not the frame before
        if (sceneLoaded && time.frameDelta > 0f) fixedAccumulator = Math.Max(fixedAccumulator, time.fixedDeltaTime);
        while (fixedAccumulator >= time.fixedDeltaTime - 1e-9)
        {
            fixedAccumulator -= time.fixedDeltaTime;
            PhysicsStep();
        }

        RunPendingStarts();
        frameHooks.Run(callFrame);
        routines.Tick(false);
        lateHooks.Run(callLate);
        for (int i = 0; i < services.Count; i++) services[i].AfterFrame();
        ProcessDestroys();
        audio.Update();
        input.EndFrame();
        collectionHold.End();
    }

    void PhysicsStep()
    {
        time.inFixedStep = true;
        try
        {
            time.fixedTime += time.fixedDeltaTime;
            physicsStepCount++;
            input.BeginStep();
            RunPendingStarts();
            fixedHooks.Run(callFixed);
            physics.Step(time.fixedDeltaTime);
            routines.Tick(true);
        }
        finally
        {
            time.inFixedStep = false;
            input.EndStep();
        }
    }

    /// <summary>
    /// Counts only the behaviours in the frame hook list, so a live one without that hook is left
    /// out.
    /// </summary>
    public int LiveBehaviourCount => frameHooks.Count;

    public void Dispose()
    {
        collectionHold.End();
        physics.Dispose();
        audio.Dispose();
        recorder?.Dispose();
        if (current == this) current = null;
    }
}
