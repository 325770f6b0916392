/*
 * Lets callers report events and flush without a null check or a test for whether analytics exist:
 * each method has an empty body, so arguments go unread and calls may come in any order, even
 * before Initialize.
 */
namespace Coilclash.Engine;

/// <summary>The service of an engine that was given none: it takes every call and keeps nothing.</summary>
public sealed class NoAnalyticsService : IAnalyticsService
{
    public static NoAnalyticsService Instance { get; } = new();

    /// <summary>
    /// Private, so only the Instance initializer creates one; sharing it works because it has no
    /// state.
    /// </summary>
    NoAnalyticsService() { }

    public void Initialize(string userId, string build) { }

    public void AddDesignEvent(string eventId, IReadOnlyDictionary<string, object?>? customFields, bool mergeFields) { }

    public void AddProgressionEvent(AnalyticsProgressionStatus status, string progression, IReadOnlyDictionary<string, object?>? customFields, bool mergeFields) { }

    public void AddAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement) { }

    public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType,
        IReadOnlyDictionary<string, object?>? customFields, bool mergeFields)
    { }

    /// <summary>
    /// Nothing is ever held, so returning at once already meets the interface's rule never to wait.
    /// </summary>
    public void Flush() { }
}
