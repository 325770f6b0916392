/*
 * Changes the set of loaded scenes by two routes that meet in the same load and unload steps. A
 * single load is only noted when asked for and carried out by ApplyPendingLoad, while asynchronous
 * requests wait in a queue that AdvanceOperations counts down. A load builds its objects into a
 * scene that is not yet marked loaded, then lets the roots go live and raises the event. The scene
 * of kept objects stays outside the loaded list, so loads and unloads pass it by until UnloadAll.
 */
namespace Coilclash.Engine;

/// <summary>
/// Loaded scenes of one engine context: single loads (done at the end of the frame that asked),
/// additive loads and unloads that complete on a later frame, the active scene, and the scene of
/// objects kept across loads.
/// </summary>
internal sealed class SceneSystem
{
    readonly EngineContext _context;
    readonly List<Scene> _loaded = new();
    readonly List<SceneOperation> _operations = new();
    /// <summary>
    /// Reused snapshot of a scene's roots, so that the scene's own list may change while they are
    /// destroyed or go live; emptied after use so it keeps no objects referenced.
    /// </summary>
    readonly List<GameObject> _scratchRoots = new();
    readonly Scene _persistent = new("DontDestroyOnLoad", -1) { isLoaded = true };
    Scene _active;
    /// <summary>
    /// Set only while a scene's builder runs; it takes precedence over the active scene as the home
    /// of new roots, which is what lets an additive load fill its own scene.
    /// </summary>
    Scene? _building;
    SceneDefinition? _pendingSingle;

    public SceneSystem(EngineContext context)
    {
        _context = context;
        _active = new Scene("Untitled", -1) { isLoaded = true };
        _loaded.Add(_active);
    }

    public SceneCatalog Catalog { get; } = new();

    /// <summary>How many frames an asynchronous load or unload takes (at least 1).</summary>
    public int OperationFrames { get; set; } = 2;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Where new root objects go: the scene being built, else the active scene.</summary>
    public Scene CreationTarget => _building ?? _active;

    public bool IsBuilding => _building is not null;

    public Scene Active => _active;

    public Scene Persistent => _persistent;

    /// <summary>
    /// The live list in load order, not a copy: it changes under a caller that is still enumerating
    /// it when a scene loads or unloads.
    /// </summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    public bool HasPendingLoad => _pendingSingle is not null;

    public void LoadScene(int buildIndex)
    {
        if (!Catalog.TryGet(buildIndex, out var definition))
        {
            _context.Log.Error($"Scene with build index {buildIndex} couldn't be loaded: the catalogue has {Catalog.Count} scenes.");
            return;
        }
        // There is one slot, so the last valid request before ApplyPendingLoad wins; a failed
        // lookup returns earlier and leaves a previous request standing.
        _pendingSingle = definition;
    }

    public void LoadScene(string name)
    {
        if (!Catalog.TryGet(name, out var definition))
        {
            _context.Log.Error($"Scene '{name}' couldn't be loaded: it is not in the scene catalogue.");
            return;
        }
        _pendingSingle = definition;
    }

    public AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode)
    {
        if (!Catalog.TryGet(name, out var definition))
        {
            _context.Log.Error($"Scene '{name}' couldn't be loaded: it is not in the scene catalogue.");
            return null;
        }
        // The frame count is fixed here, so changing OperationFrames later does not affect queued
        // work; zero or a negative setting counts as 1.
        return Enqueue(new SceneOperation(definition, mode, null, Math.Max(1, OperationFrames)));
    }

    public AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode)
    {
        if (!Catalog.TryGet(buildIndex, out var definition))
        {
            _context.Log.Error($"Scene with build index {buildIndex} couldn't be loaded: the catalogue has {Catalog.Count} scenes.");
            return null;
        }
        return Enqueue(new SceneOperation(definition, mode, null, Math.Max(1, OperationFrames)));
    }

    public AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            _context.Log.Error($"Scene '{name}' couldn't be unloaded: it is not loaded.");
            return null;
        }
        return UnloadSceneAsync(scene);
    }

    public AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            _context.Log.Error($"Scene '{scene.name}' couldn't be unloaded: it is not loaded.");
            return null;
        }
        // Checked only at request time: with two scenes loaded, unloads of both can be queued, and
        // the second to complete then falls back to a new untitled scene.
        if (_loaded.Count == 1)
        {
            _context.Log.Error($"Scene '{scene.name}' couldn't be unloaded: it is the only loaded scene.");
            return null;
        }
        // The mode is a filler here, since AdvanceOperations looks at the scene to unload first
        // and never reads the mode for such an operation.
        return Enqueue(new SceneOperation(null, LoadSceneMode.Additive, scene, Math.Max(1, OperationFrames)));
    }

    SceneOperation Enqueue(SceneOperation operation)
    {
        _operations.Add(operation);
        return operation;
    }

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.name == name);

    public bool SetActiveScene(Scene scene)
    {
        // A scene still being built is in the list but not marked loaded, and the scene of kept
        // objects is marked loaded but not in the list; both are refused.
        if (!scene.isLoaded || !_loaded.Contains(scene)) return false;
        _active = scene;
        return true;
    }

    public void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is null || go.isTemplate) return;
        if (go.transform.parent is not null)
        {
            _context.Log.Warning($"DontDestroyOnLoad only works for root objects; '{go.name}' has a parent.");
            return;
        }
        go.MoveToScene(_persistent);
    }

    /// <summary>Advances asynchronous loads and unloads; the ones whose frames are used up complete now.</summary>
    public void AdvanceOperations()
    {
        // The count is taken once, so operations queued by builders, events or completion handlers
        // during this call are first counted down in the next one.
        int count = _operations.Count;
        for (int i = 0; i < count; i++)
        {
            var operation = _operations[i];
            operation.FramesLeft--;
            if (operation.FramesLeft > 0)
            {
                // Stays below 0.9 until completion sets it to 1: an operation of 3 frames reports
                // 0.3, then 0.6, then 1.
                operation.progress = 0.9f * (1f - operation.FramesLeft / (float)operation.TotalFrames);
                continue;
            }
            if (operation.Unload is { } unload) UnloadNow(unload);
            else LoadNow(operation.Definition!, operation.Mode);
            operation.Done = true;
        }
        // Handlers run in a second pass, so they see the result of all operations due this frame,
        // not just their own.
        for (int i = 0; i < count; i++)
        {
            if (_operations[i].Done) _operations[i].Complete();
        }
        _operations.RemoveAll(static o => o.Done);
    }

    /// <summary>Carries out a single load asked for during the frame.</summary>
    public void ApplyPendingLoad()
    {
        if (_pendingSingle is not { } definition) return;
        // Cleared before loading, so that a LoadScene call made by the builder or an event handler
        // is kept for the next call instead of being wiped.
        _pendingSingle = null;
        LoadNow(definition, LoadSceneMode.Single);
    }

    void LoadNow(SceneDefinition definition, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because UnloadNow removes from this list. The replacing flag prevents
            // a fallback scene from being created, which would otherwise stay loaded beside the
            // new one.
            for (int i = _loaded.Count - 1; i >= 0; i--) UnloadNow(_loaded[i], replacing: true);
        }
        var scene = new Scene(definition.Name, definition.BuildIndex);
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _active is null) _active = scene;
        var previous = _building;
        _building = scene;
        try
        {
            definition.Build(scene);
        }
        finally
        {
            // Restored even when the builder throws; otherwise later root objects would keep
            // landing in the half-built scene.
            _building = previous;
        }
        scene.isLoaded = true;
        scene.GetRootGameObjects(_scratchRoots);
        foreach (var root in _scratchRoots)
        {
            // A root going live may destroy another one still waiting in the snapshot.
            if (!root.IsDestroyed) _context.Objects.GoLive(root);
        }
        _scratchRoots.Clear();
        _context.Log.Info($"<color=grey>Scene:</color> '{scene.name}' loaded ({(mode == LoadSceneMode.Single ? "single" : "additive")}, build index {scene.buildIndex}).");
        SceneLoaded?.Invoke(scene, mode);
    }

    void UnloadNow(Scene scene, bool replacing = false)
    {
        scene.GetRootGameObjects(_scratchRoots);
        foreach (var root in _scratchRoots) _context.Objects.DestroyNow(root);
        _scratchRoots.Clear();
        scene.isLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene && !replacing)
        {
            // The earliest loaded scene that remains takes over, so an active scene exists even
            // after the last one goes.
            _active = _loaded.Count > 0 ? _loaded[0] : NewUntitled();
        }
        SceneUnloaded?.Invoke(scene);
    }

    Scene NewUntitled()
    {
        var scene = new Scene("Untitled", -1) { isLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>Destroys every object of every scene, the kept ones too (the engine is shutting down).</summary>
    public void UnloadAll()
    {
        for (int i = _loaded.Count - 1; i >= 0; i--) UnloadNow(_loaded[i], replacing: true);
        // Kept objects go last, after those of the ordinary scenes; they need their own pass
        // because their scene is not in the loaded list.
        _persistent.GetRootGameObjects(_scratchRoots);
        foreach (var root in _scratchRoots) _context.Objects.DestroyNow(root);
        _scratchRoots.Clear();
    }

    sealed class SceneOperation : AsyncOperation
    {
        public SceneOperation(SceneDefinition? definition, LoadSceneMode mode, Scene? unload, int frames)
        {
            Definition = definition;
            Mode = mode;
            Unload = unload;
            FramesLeft = frames;
            TotalFrames = frames;
        }

        public SceneDefinition? Definition { get; }
        public LoadSceneMode Mode { get; }
        public Scene? Unload { get; }
        public int TotalFrames { get; }
        public int FramesLeft { get; set; }
        /// <summary>
        /// Marks the work as carried out, ahead of isDone, which only turns true when Complete runs
        /// in the second pass.
        /// </summary>
        public bool Done { get; set; }
    }
}
