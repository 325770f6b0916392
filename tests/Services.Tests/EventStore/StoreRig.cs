using Microsoft.Data.Sqlite;

namespace Coilclash.Services.Tests.EventStore;

/// <summary>
/// A store in a temporary folder of its own, with a log that records every message and quick
/// retries; waits are bounded and wait for the store's own progress, never for a fixed time.
/// </summary>
public sealed class StoreRig : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TempDirectory _folder = new("coilclash-store");
    LocalEventStore? _store;

    public StoreRig(Action<AnalyticsServiceConfig>? configure = null, string? folder = null)
    {
        Logger = new Logger(Log);
        Config = new AnalyticsServiceConfig { RetrySeconds = 0.02f, ShutdownSeconds = 30f };
        configure?.Invoke(Config);
        Folder = folder ?? _folder.Path;
        DatabasePath = LocalEventStore.PathIn(Folder);
    }

    public MemoryLogSink Log { get; } = new();
    public Logger Logger { get; }
    public AnalyticsServiceConfig Config { get; }
    public string Folder { get; }
    public string DatabasePath { get; }
    public string TempPath => _folder.Path;

    public LocalEventStore Store => _store ??= Start();

    public LocalEventStore Start()
    {
        _store = new LocalEventStore(DatabasePath, Config, Logger);
        _store.Initialize("user-1", "1.0-test");
        return _store;
    }

    /// <summary>Ends the store as the game's end does (everything left is written) and forgets it.</summary>
    public void Stop()
    {
        _store?.Dispose();
        _store = null;
    }

    public void WaitWritten(long count) => Assert.True(Store.WaitUntilWritten(count, Patience), $"only {Store.WrittenCount} of {count} events were written");

    /// <summary>Waits until the log holds a line with <paramref name="fragment"/>.</summary>
    public void WaitForLog(string fragment) => Poll.Until(() => Log.Contains(fragment), () => Thread.Sleep(5), Patience, $"a log line with '{fragment}'");

    public List<StoredEvent> Events() => EventStoreReader.Read(DatabasePath);

    public int Lines(string fragment) => Log.Entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>A connection of another program to the same database.</summary>
    public SqliteConnection OtherProgram()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(SqliteConnection connection, string sql) => EventDatabase.Execute(connection, sql);

    public static object? Scalar(SqliteConnection connection, string sql) => EventDatabase.Scalar(connection, sql);

    public void Design(string id, params (string Key, object? Value)[] fields)
        => Store.AddDesignEvent(id, fields.Length == 0 ? null : fields.ToDictionary(f => f.Key, f => f.Value), false);

    public void Dispose()
    {
        try
        {
            Stop();
        }
        finally
        {
            _folder.Dispose();
        }
    }
}
