namespace UAnalytics;

public static partial class AnalyticsFacade
{
    static readonly EngineLocal<FacadeState> _state = new(static _ => new FacadeState());

    /// <summary>An event on its way: the form it was submitted in matters to the links (with or without properties).</summary>
    readonly record struct PendingEvent(string Code, Dictionary<string, object?>? Args, bool HasArgs);

    /// <summary>What would be the facade's static fields, kept per engine.</summary>
    sealed class FacadeState
    {
        // Guards the lookups, the held events and the publication of the chain.
        public readonly Lock Gate = new();

        // Written once the chain is complete; workers read it without the lock.
        public volatile IEventSubmitter? _eventSubmitter;
        public Catalogue? _defaultEventCodes;
        public bool _initialized;
        public bool _configInitialized;
        public bool _eventCodesConfigured;
        public UAnalyticsConfig? _config;

        // Events submitted before the chain existed, in submission order.
        public readonly List<PendingEvent> _heldEvents = new();

        // Main-thread only: set while Init builds the chain, so that a factory reading the head does not start a second build.
        public bool _initializing;

        // The engine's main thread, learnt from the start-up hooks (0 until one ran).
        public volatile int _mainThreadId;

        // Events handed to workers whose pass through the chain has not ended yet.
        public int _inFlight;

        public FacadeState() => Holder = new HoldingSubmitter(this);

        /// <summary>Answers for the head while the chain does not exist yet.</summary>
        public IEventSubmitter Holder { get; }

        // Until a start-up hook told which thread is the engine's, a thread-pool thread is taken for a worker.
        public bool IsMainThread => _mainThreadId != 0
            ? Environment.CurrentManagedThreadId == _mainThreadId
            : !Thread.CurrentThread.IsThreadPoolThread;
    }

    /// <summary>Stands in for the chain before it exists: what it is given is submitted as usual, so it is held or sent.</summary>
    sealed class HoldingSubmitter(FacadeState state) : IEventSubmitter
    {
        public void SubmitEvent(string eventCode, Dictionary<string, object?>? args) => Submit(state, new PendingEvent(eventCode, args, HasArgs: true));

        public void SubmitEvent(string eventCode) => Submit(state, new PendingEvent(eventCode, null, HasArgs: false));
    }
}
