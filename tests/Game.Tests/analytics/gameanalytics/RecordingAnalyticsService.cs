/*
 * Records the calls made to the analytics service so that tests can inspect them afterwards. Each
 * service method passes its arguments to Record under a short operation name, and Record queues
 * them in order of arrival together with the calling thread. Tests read the queue directly or pick
 * one operation with Of.
 */
using System.Collections.Concurrent;

namespace Coilclash.Game.Tests.analytics.gameanalytics;

/// <summary>An analytics service that records each call: what it was, its arguments, and the thread it came on.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Arguments keep the parameter order without the custom fields, which stand apart in Fields: a
    /// progression call gives [status, progression, mergeFields]. Fields holds the reference that
    /// was passed in, so tests can check identity.
    /// </summary>
    public sealed record Call(string Operation, object?[] Arguments, IReadOnlyDictionary<string, object?>? Fields, int Thread);

    public readonly ConcurrentQueue<Call> Calls = new();

    public List<Call> Of(string operation) => Calls.Where(c => c.Operation == operation).ToList();

    /// <summary>
    /// The thread id is read here because Record runs synchronously on the thread that called the
    /// service.
    /// </summary>
    void Record(string operation, IReadOnlyDictionary<string, object?>? fields, params object?[] arguments)
        => Calls.Enqueue(new Call(operation, arguments, fields, Environment.CurrentManagedThreadId));

    public void Initialize(string userId, string build) => Record("start", null, userId, build);

    public void AddDesignEvent(string eventId, IReadOnlyDictionary<string, object?>? customFields, bool mergeFields)
        => Record("design", customFields, eventId, mergeFields);

    public void AddProgressionEvent(AnalyticsProgressionStatus status, string progression, IReadOnlyDictionary<string, object?>? customFields, bool mergeFields)
        => Record("progression", customFields, status, progression, mergeFields);

    /// <summary>
    /// Ad calls have no custom fields, so Fields is null for them.
    /// </summary>
    public void AddAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement)
        => Record("ad", null, action, adType, adSdkName, placement);

    public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType,
        IReadOnlyDictionary<string, object?>? customFields, bool mergeFields)
        => Record("business", customFields, currency, amount, itemType, itemId, cartType, mergeFields);

    public void Flush() => Record("flush", null);
}
