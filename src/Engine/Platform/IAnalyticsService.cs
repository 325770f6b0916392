namespace Coilclash.Engine;

/// <summary>
/// The analytics service the game reports to: its start and the four kinds of event it takes. The
/// engine ships none (events are dropped); a host wires one in through
/// <see cref="PlatformServices.Analytics"/>. Calls come from the main thread only and must return at
/// once: a service that writes or sends does so in the background. Custom fields are the caller's
/// dictionary (string keys; int, bool, double or string values, in insertion order), never changed.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service for this installation's user and this build of the game; once per application start.</summary>
    void Initialize(string userId, string build);

    /// <summary>A free-form event: an id and its custom fields, if any.</summary>
    void AddDesignEvent(string eventId, IReadOnlyDictionary<string, object?>? customFields, bool mergeFields);

    /// <summary>A level (or other stage) started, completed or failed.</summary>
    void AddProgressionEvent(AnalyticsProgressionStatus status, string progression, IReadOnlyDictionary<string, object?>? customFields, bool mergeFields);

    /// <summary>Something happened to an ad of a type, shown by an ad SDK at a placement.</summary>
    void AddAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement);

    /// <summary>A purchase: the amount is in the currency's smallest unit (cents).</summary>
    void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType,
        IReadOnlyDictionary<string, object?>? customFields, bool mergeFields);

    /// <summary>Asks the service to write or send what it holds soon; never waits for it.</summary>
    void Flush();
}
