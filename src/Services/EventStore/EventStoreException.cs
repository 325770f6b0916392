namespace Coilclash.Services.EventStore;

/// <summary>The database could not be opened or written, and why.</summary>
sealed class EventStoreException(EventStoreFailure failure, string message, Exception? inner = null) : Exception(message, inner)
{
    public EventStoreFailure Failure { get; } = failure;
}
