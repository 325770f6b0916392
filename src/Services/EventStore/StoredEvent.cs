namespace Coilclash.Services.EventStore;

/// <summary>
/// One event as the store keeps it: when (UTC), in which session, for which user and build, its kind
/// and id, the fields of its kind (null where the kind has none) and its custom fields as a JSON
/// object. <see cref="Id"/> is 0 until the event has been written.
/// </summary>
public sealed record StoredEvent
{
    public long Id { get; init; }
    public required DateTime TimeUtc { get; init; }
    public required string Session { get; init; }
    public required string UserId { get; init; }
    public required string Build { get; init; }
    public required string Kind { get; init; }
    public required string EventId { get; init; }
    public string? ProgressionStatus { get; init; }
    public string? Progression { get; init; }
    public string? AdAction { get; init; }
    public string? AdType { get; init; }
    public string? AdSdk { get; init; }
    public string? Placement { get; init; }
    public string? Currency { get; init; }
    public int? Amount { get; init; }
    public string? ItemType { get; init; }
    public string? ItemId { get; init; }
    public string? CartType { get; init; }

    /// <summary>The custom fields as a JSON object in the order they were given, or null when there were none.</summary>
    public string? FieldsJson { get; init; }
}
