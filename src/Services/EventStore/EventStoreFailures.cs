using Microsoft.Data.Sqlite;

namespace Coilclash.Services.EventStore;

/// <summary>Sorts what went wrong with the database into the failures the store knows how to handle.</summary>
static class EventStoreFailures
{
    // SQLite's primary result codes.
    const int Perm = 3, Busy = 5, Locked = 6, ReadOnly = 8, IoErr = 10, Corrupt = 11, Full = 13, CantOpen = 14, Format = 24, NotADb = 26, Auth = 23;

    public static EventStoreFailure Classify(Exception exception, string databasePath) => exception switch
    {
        EventStoreException known => known.Failure,
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) switch
        {
            Busy or Locked => EventStoreFailure.Locked,
            Perm or ReadOnly or Auth => EventStoreFailure.ReadOnly,
            Corrupt or NotADb or Format => EventStoreFailure.Damaged,
            // Nothing could be made in a folder that is there: it may not be written.
            CantOpen when Directory.Exists(Path.GetDirectoryName(databasePath)) => EventStoreFailure.ReadOnly,
            IoErr or Full or CantOpen => EventStoreFailure.Unavailable,
            _ => EventStoreFailure.Unavailable,
        },
        UnauthorizedAccessException => EventStoreFailure.ReadOnly,
        _ => EventStoreFailure.Unavailable,
    };

    /// <summary>What the player or a developer reads when the store stops working; says what happens to the events.</summary>
    public static string Describe(EventStoreFailure failure, string databasePath, int bufferCapacity, string? detail) => failure switch
    {
        EventStoreFailure.Locked => $"the event store {databasePath} is locked by another program",
        EventStoreFailure.ReadOnly => $"the event store {databasePath} may not be written",
        EventStoreFailure.NewerVersion => $"the event store {databasePath} was made by a newer version of the game and is left as it is",
        EventStoreFailure.Damaged => $"the event store {databasePath} is damaged and could not be put aside",
        _ => $"the event store {databasePath} cannot be opened or written",
    } + (detail is null ? "" : $" ({detail})") + $"; events are kept in memory (up to {bufferCapacity:N0}) and written when it works again.";
}
