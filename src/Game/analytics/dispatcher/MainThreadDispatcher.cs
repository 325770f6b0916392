namespace UAnalytics;

/// <summary>
/// Runs work posted from analytics workers on the engine's main thread. One queue per engine,
/// guarded by its own lock, is drained completely every frame by the dispatcher's scene object. The
/// lock stays held while the actions run: an action that posts more work sees it run in the same
/// drain, and workers that post meanwhile wait until the drain ends.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    const string ObjectName = "Analytics Events Dispatcher";

    static readonly EngineLocal<DispatcherState> _state = new(static _ => new DispatcherState());

    /// <summary>Creates the dispatcher's scene object once per engine; main thread only (it makes a scene object).</summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
    public static void Init()
    {
        var state = _state.GetOrCreate();
        if (state._initialized) return;
        // After a reset the object made before it still drains the same queue; a second one would only compete.
        if (!IsAlive(state._dispatcher))
        {
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            state._dispatcher = go.AddComponent<MainThreadDispatcher>();
        }
        state._initialized = true;
    }

    /// <summary>
    /// Posts <paramref name="action"/> to run on the main thread during a coming frame; safe from any
    /// thread that runs on the engine's behalf. Work posted before the dispatcher object exists waits
    /// in the queue. A null action is skipped.
    /// </summary>
    public static void Enqueue(Action? action)
    {
        if (action is null) return;
        var queue = _state.GetOrCreate()._executionQueue;
        lock (queue) queue.Enqueue(action);
    }

    /// <summary>Reset at start-up: drops work left from before and lets <see cref="Init"/> run again. The queue itself is kept, so its lock never changes.</summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.SubsystemRegistration)]
    public static void OnDomainReload()
    {
        var state = _state.GetOrCreate();
        lock (state._executionQueue) state._executionQueue.Clear();
        state._initialized = false;
    }

    /// <summary>Actions waiting to run, for tools and tests.</summary>
    internal static int PendingCount
    {
        get
        {
            var queue = _state.GetOrCreate()._executionQueue;
            lock (queue) return queue.Count;
        }
    }

    /// <summary>The longest the end of the game waits for events still on their way through the chain.</summary>
    static readonly TimeSpan _quitWait = TimeSpan.FromSeconds(1);

    protected override void Update() => Drain(_state.GetOrCreate()._executionQueue);

    /// <summary>
    /// The last frame has run: the events still on workers are given a moment to finish, and what
    /// they posted runs now, so the last events of a run are logged and reach the service too.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        SpinWait.SpinUntil(static () => AnalyticsFacade.EventsInFlight == 0, _quitWait);
        Drain(_state.GetOrCreate()._executionQueue);
    }

    static void Drain(Queue<Action> queue)
    {
        lock (queue)
        {
            while (queue.TryDequeue(out var action))
            {
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    // The rest waits for the next frame, so one failing action cannot starve the others for good.
                    Debug.LogException(exception);
                    return;
                }
            }
        }
    }

    sealed class DispatcherState
    {
        // The queue doubles as the lock of every access to it; it is made once and never replaced.
        public readonly Queue<Action> _executionQueue = new();
        public bool _initialized;
        public MainThreadDispatcher? _dispatcher;
    }
}
