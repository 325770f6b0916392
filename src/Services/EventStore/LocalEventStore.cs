namespace Coilclash.Services.EventStore;

/// <summary>
/// The analytics service of the desktop game: it sends nothing over the network and keeps every
/// event in a SQLite database in the data folder, which a designer can query and the play report
/// reads. Calls only put the event in a bounded memory buffer; a background thread writes the buffer
/// in batches. A database that is missing, locked, read-only or damaged never stops or slows the
/// game: the problem is reported once, a damaged file is kept aside for a fresh one, and the events
/// wait in memory until the database can be written again.
/// </summary>
public sealed partial class LocalEventStore : IAnalyticsService, IDisposable
{
    /// <summary>The database's file name in the data folder.</summary>
    public const string FileName = "analytics-events.db";

    /// <summary>How long one write waits for another program's lock before the store counts as locked.</summary>
    const int LockWaitSeconds = 1;

    const string Tag = "<color=teal>Event store:</color> ";

    readonly AnalyticsServiceConfig _config;
    readonly Logger _log;
    readonly TimeProvider _clock;
    readonly EventBuffer _buffer;
    readonly Thread _writer;

    // Set by Initialize on the main thread; read when an event is made, so on the same thread.
    string _session = "";
    string _userId = "";
    string _build = "";

    public LocalEventStore(string databasePath, AnalyticsServiceConfig config, Logger log, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(log);
        DatabasePath = System.IO.Path.GetFullPath(databasePath);
        _config = config;
        _log = log;
        _clock = clock ?? TimeProvider.System;
        _buffer = new EventBuffer(config.MaxBufferedEvents);
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Coilclash event store" };
        _writer.Start();
    }

    /// <summary>The store of the data folder <paramref name="dataDirectory"/>.</summary>
    public static string PathIn(string dataDirectory) => System.IO.Path.Combine(dataDirectory, FileName);

    public string DatabasePath { get; }

    /// <summary>This run's session id (empty before <see cref="Initialize"/>).</summary>
    public string Session => _session;

    /// <summary>Events waiting in memory for the writer.</summary>
    public int BufferedCount => _buffer.Count;

    /// <summary>Events written to the database since the store was made.</summary>
    public long WrittenCount => Interlocked.Read(ref _written);

    /// <summary>What keeps the store from writing at the moment, if anything.</summary>
    public EventStoreFailure Failure => _failure;

    public void Initialize(string userId, string build)
    {
        _userId = userId ?? "";
        _build = build ?? "";
        _session = Guid.NewGuid().ToString("N");
    }

    public void AddDesignEvent(string eventId, IReadOnlyDictionary<string, object?>? customFields, bool mergeFields)
        => Add(Event(EventKinds.Design, eventId, customFields));

    public void AddProgressionEvent(AnalyticsProgressionStatus status, string progression, IReadOnlyDictionary<string, object?>? customFields, bool mergeFields)
    {
        string statusName = EventNames.Of(status);
        Add(Event(EventKinds.Progression, statusName + ":" + progression, customFields) with
        {
            ProgressionStatus = statusName,
            Progression = progression,
        });
    }

    public void AddAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement)
    {
        string actionName = EventNames.Of(action), typeName = EventNames.Of(adType);
        Add(Event(EventKinds.Ad, actionName + ":" + typeName + ":" + placement, null) with
        {
            AdAction = actionName,
            AdType = typeName,
            AdSdk = adSdkName,
            Placement = placement,
        });
    }

    public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType,
        IReadOnlyDictionary<string, object?>? customFields, bool mergeFields)
    {
        Add(Event(EventKinds.Business, itemType + ":" + itemId, customFields) with
        {
            Currency = currency,
            Amount = amount,
            ItemType = itemType,
            ItemId = itemId,
            CartType = cartType,
        });
    }

    /// <summary>Wakes the writer: what is buffered is written now, and a database that failed is tried again at once.</summary>
    public void Flush() => _wake.Set();

    StoredEvent Event(string kind, string eventId, IReadOnlyDictionary<string, object?>? customFields) => new()
    {
        TimeUtc = _clock.GetUtcNow().UtcDateTime,
        Session = _session,
        UserId = _userId,
        Build = _build,
        Kind = kind,
        EventId = eventId ?? "",
        FieldsJson = FieldsJson.Write(customFields),
    };

    void Add(StoredEvent record)
    {
        if (Volatile.Read(ref _closed)) return;
        _buffer.Add(record);
        // A store that fails is tried again after RetrySeconds (or at a Flush), not at every event:
        // a locked or read-only database would otherwise be retried many times a second. The
        // failure is read after the event is in the buffer, so a writer that recovers meanwhile
        // either takes the event or has cleared the failure for this read to see.
        if (_failure == EventStoreFailure.None) _wake.Set();
    }
}
