namespace UAnalytics;

/// <summary>
/// The one way analytics events leave the game. Each event is handed to a thread-pool worker and
/// passes through the submitter chain there, so callers never wait. The chain is built on the main
/// thread at start-up; events submitted before that are held and sent, in order, once it exists.
/// The facade also owns the event code catalogue and the module's configuration. Its state is kept
/// per running engine.
/// </summary>
public static partial class AnalyticsFacade
{
    /// <summary>Sends an event with properties. The dictionary is shared with the workers as it is: do not change it afterwards.</summary>
    public static void SubmitEvent(string eventCode, Dictionary<string, object?>? args)
    {
        ArgumentNullException.ThrowIfNull(eventCode);
        Submit(_state.GetOrCreate(), new PendingEvent(eventCode, args, HasArgs: true));
    }

    /// <summary>Sends an event without properties.</summary>
    public static void SubmitEvent(string eventCode)
    {
        ArgumentNullException.ThrowIfNull(eventCode);
        Submit(_state.GetOrCreate(), new PendingEvent(eventCode, null, HasArgs: false));
    }

    /// <summary>
    /// The head of the submitter chain. Read on the main thread before start-up, it builds the chain
    /// first. Elsewhere it never builds (that would make scene objects off the main thread): until the
    /// chain exists it answers a submitter that holds the events for the chain.
    /// </summary>
    public static IEventSubmitter EventSubmitter
    {
        get
        {
            var state = _state.GetOrCreate();
            var head = state._eventSubmitter;
            if (head is not null) return head;
            if (state._initializing || !state.IsMainThread) return state.Holder;
            Init();
            return state._eventSubmitter ?? state.Holder;
        }
    }

    /// <summary>The event code catalogue in use: the one of the first catalogue asset in the analytics resources, else the defaults. Looked up once.</summary>
    public static Catalogue DefaultEventCodes
    {
        get
        {
            var state = _state.GetOrCreate();
            lock (state.Gate)
            {
                if (!state._eventCodesConfigured) LookUpEventCodes(state);
                return state._defaultEventCodes!;
            }
        }
    }

    /// <summary>The module's configuration: the one of the first configuration asset in the analytics resources, else an empty one. Looked up once.</summary>
    public static UAnalyticsConfig Config
    {
        get
        {
            var state = _state.GetOrCreate();
            lock (state.Gate)
            {
                if (!state._configInitialized)
                {
                    var assets = Resources.LoadAll<UAnalyticsConfigSO>(StaticData.AnalyticsResourcesSubpath);
                    state._config = assets.Length > 0 && assets[0].Config is { } config ? config : new UAnalyticsConfig();
                    state._configInitialized = true;
                }
                return state._config!;
            }
        }
    }

    /// <summary>Start-up: looks up the catalogue, builds the submitter chain, starts the dispatcher and sends the held events. Main thread only.</summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
    public static void Init()
    {
        var state = _state.GetOrCreate();
        if (state._initialized || state._initializing) return;
        state._mainThreadId = Environment.CurrentManagedThreadId;
        state._initializing = true;
        try
        {
            lock (state.Gate)
            {
                if (!state._eventCodesConfigured) LookUpEventCodes(state);
            }
            var head = BuildChain();
            MainThreadDispatcher.Init();
            Publish(state, head);
        }
        finally
        {
            state._initializing = false;
        }
    }

    /// <summary>Reset at start-up: forgets the chain and the catalogue so that both are made again; the configuration stays.</summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.SubsystemRegistration)]
    public static void OnDomainReload()
    {
        var state = _state.GetOrCreate();
        state._mainThreadId = Environment.CurrentManagedThreadId;
        lock (state.Gate)
        {
            state._eventSubmitter = null;
            state._defaultEventCodes = null;
            state._initialized = false;
            state._eventCodesConfigured = false;
        }
    }

    static void LookUpEventCodes(FacadeState state)
    {
        var assets = Resources.LoadAll<EventCodesSO>(StaticData.AnalyticsResourcesSubpath);
        state._defaultEventCodes = assets.Length > 0 && assets[0].EventCodes is { } codes ? codes : new Catalogue();
        state._eventCodesConfigured = true;
    }
}
