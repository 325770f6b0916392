using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Coilclash.Services.EventStore;

// The background writer: the only thread that touches the database.
public sealed partial class LocalEventStore
{
    readonly ManualResetEventSlim _wake = new(false);
    readonly object _progress = new();
    long _written;
    volatile EventStoreFailure _failure;
    bool _closed;
    bool _stopping;
    int _disposed;

    // Writer thread only.
    EventDatabase? _database;
    readonly HashSet<EventStoreFailure> _reported = new();
    bool _reportedFailureOpen;
    long _droppedInFailure;

    /// <summary>While set, the writer waits for it before each batch (tests hold the writer inside a write this way).</summary>
    internal ManualResetEventSlim? WriteGate { get; set; }

    /// <summary>Whether the writer has been asked to write and has not taken the request yet.</summary>
    internal bool WakeRequested => _wake.IsSet;

    /// <summary>Waits until at least <paramref name="count"/> events have been written; false when that did not happen in time.</summary>
    internal bool WaitUntilWritten(long count, TimeSpan timeout)
    {
        long start = Stopwatch.GetTimestamp();
        lock (_progress)
        {
            while (WrittenCount < count)
            {
                var left = timeout - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero || !Monitor.Wait(_progress, left)) return WrittenCount >= count;
            }
            return true;
        }
    }

    /// <summary>Writes what is left, waiting at most the configured shutdown time, and closes the database.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1) return;
        Volatile.Write(ref _closed, true);
        Volatile.Write(ref _stopping, true);
        _wake.Set();
        if (_writer.Join(TimeSpan.FromSeconds(_config.ShutdownSeconds))) return;
        // A writer that is only closing the database loses nothing: the warning is for events still waiting.
        int pending = _buffer.Pending;
        if (pending > 0)
            _log.Warning(Tag + $"about {pending:N0} events could not be written in {_config.ShutdownSeconds} s before the game ended and are lost.");
    }

    /// <summary>Waits until the writer thread has ended (after <see cref="Dispose"/>); false when it did not in time.</summary>
    internal bool WaitUntilWriterEnded(TimeSpan timeout) => _writer.Join(timeout);

    void WriteLoop()
    {
        var batch = new List<StoredEvent>(_config.BatchSize);
        try
        {
            // The database is opened (created, migrated, or put aside when damaged) at start, not at the first event.
            Safely(() => WithDatabase(static _ => { }));
            while (true)
            {
                if (!Volatile.Read(ref _stopping))
                    _wake.Wait(_failure == EventStoreFailure.None ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(_config.RetrySeconds));
                _wake.Reset();
                bool stopping = Volatile.Read(ref _stopping);
                bool allWritten = Safely(() => WriteBuffered(batch));
                if (!stopping) continue;
                if (allWritten) return;
                // The last try failed: what is left cannot reach the disk in this run.
                _log.Warning(Tag + $"{batch.Count + _buffer.Count:N0} events could not be written before the game ended and are lost.");
                return;
            }
        }
        finally
        {
            CloseDatabase();
        }
    }

    /// <summary>Runs the writer's work; a fault of the store's own counts as a failed try.</summary>
    bool Safely(Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception)
        {
            // A fault of the store itself must not end the thread (nor the game with it): it is logged and tried again later.
            _failure = EventStoreFailure.Unavailable;
            _log.Error(Tag + $"the writer failed: {exception.GetType().Name}: {exception.Message}");
            CloseDatabase();
            return false;
        }
    }

    /// <summary>True when the buffer was written out; false when the database failed (the batch stays for the next try).</summary>
    bool WriteBuffered(List<StoredEvent> batch)
    {
        while (true)
        {
            if (batch.Count == 0 && _buffer.TakeOldest(batch, _config.BatchSize) == 0) return true;
            WriteGate?.Wait();
            if (!TryWrite(batch)) return false;
            // Marked before the count moves on, so that whoever sees the count sees nothing pending for it.
            _buffer.Written(batch.Count);
            lock (_progress)
            {
                Interlocked.Add(ref _written, batch.Count);
                Monitor.PulseAll(_progress);
            }
            batch.Clear();
        }
    }

    bool TryWrite(List<StoredEvent> batch) => WithDatabase(database => database.Write(batch, _config.MaxStoredEvents));

    /// <summary>Runs <paramref name="work"/> on the open database, opening it first; false when the database failed.</summary>
    bool WithDatabase(Action<EventDatabase> work)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                ReopenIfRemoved();
                _database ??= EventDatabase.Open(DatabasePath, LockWaitSeconds);
                work(_database);
                Recovered();
                return true;
            }
            catch (Exception exception) when (exception is SqliteException or EventStoreException or IOException or UnauthorizedAccessException)
            {
                var failure = EventStoreFailures.Classify(exception, DatabasePath);
                CloseDatabase();
                // A damaged file goes aside and the batch goes into a fresh store at once.
                if (failure == EventStoreFailure.Damaged && attempt == 0 && PutAside(exception)) continue;
                Failed(failure, exception);
                return false;
            }
        }
    }

    /// <summary>A database deleted while the game runs would take the writes with it: the store starts a new one instead.</summary>
    void ReopenIfRemoved()
    {
        if (_database is null || File.Exists(DatabasePath)) return;
        CloseDatabase();
        _log.Warning(Tag + $"the event store {DatabasePath} was removed while the game ran; a new one is started.");
    }

    bool PutAside(Exception exception)
    {
        string? aside = DamagedFileKeeper.TryMoveAside(DatabasePath, _clock.GetUtcNow(), out _);
        if (aside is null) return false;
        try
        {
            // The old write-ahead log belongs to the old file: left here, it would be replayed into the new one.
            if (File.Exists(DatabasePath + "-wal")) File.Move(DatabasePath + "-wal", aside + "-wal");
            File.Delete(DatabasePath + "-shm");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        _log.Warning(Tag + $"the event store {DatabasePath} is damaged ({exception.Message}); it is kept as {aside} and a new one is started.");
        return true;
    }

    void Failed(EventStoreFailure failure, Exception exception)
    {
        _failure = failure;
        if (_reported.Add(failure))
        {
            _reportedFailureOpen = true;
            _log.Warning(Tag + EventStoreFailures.Describe(failure, DatabasePath, _buffer.Capacity, exception.Message));
        }
        _droppedInFailure += _buffer.TakeDropped();
    }

    void Recovered()
    {
        _droppedInFailure += _buffer.TakeDropped();
        if (_failure != EventStoreFailure.None && _reportedFailureOpen)
        {
            string dropped = _droppedInFailure > 0
                ? $"; {_droppedInFailure:N0} older events did not fit in memory meanwhile and were dropped"
                : "";
            _log.Info(Tag + $"the event store {DatabasePath} works again; the events kept in memory are written{dropped}.");
            _reportedFailureOpen = false;
        }
        _failure = EventStoreFailure.None;
        _droppedInFailure = 0;
    }

    void CloseDatabase()
    {
        _database?.Dispose();
        _database = null;
    }
}
