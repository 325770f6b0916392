using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Coilclash.Services.EventStore;

/// <summary>
/// One open connection to the store's database, used by the writer thread alone: it creates or
/// migrates the tables when it opens, writes batches in one transaction each, and prunes the oldest
/// events beyond the limit in the same transaction. Every value goes in through parameters.
/// </summary>
sealed class EventDatabase : IDisposable
{
    readonly SqliteConnection _connection;
    readonly SqliteCommand _insert;
    readonly SqliteCommand _prune;
    readonly SqliteParameter[] _values;
    readonly SqliteParameter _pruneBelow;

    EventDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _insert = connection.CreateCommand();
        _insert.CommandText =
            "INSERT INTO events (time_utc, session, user_id, build, kind, event_id, progression_status, progression, ad_action, ad_type, ad_sdk, placement, "
            + "currency, amount, item_type, item_id, cart_type, fields) VALUES "
            + "($time, $session, $user, $build, $kind, $event, $status, $progression, $action, $adType, $sdk, $placement, "
            + "$currency, $amount, $itemType, $itemId, $cartType, $fields)";
        _values =
        [
            .. new[] { "$time", "$session", "$user", "$build", "$kind", "$event", "$status", "$progression", "$action", "$adType", "$sdk", "$placement",
                "$currency", "$amount", "$itemType", "$itemId", "$cartType", "$fields" }.Select(name => _insert.Parameters.Add(name, SqliteType.Text)),
        ];
        _values[13].SqliteType = SqliteType.Integer;
        _prune = connection.CreateCommand();
        _prune.CommandText = "DELETE FROM events WHERE id <= (SELECT MAX(id) FROM events) - $keep";
        _pruneBelow = _prune.Parameters.Add("$keep", SqliteType.Integer);
    }

    public string Path => _connection.DataSource;

    /// <summary>
    /// Opens (or creates) the database at <paramref name="path"/> in WAL mode and brings its tables
    /// to the current version. Throws <see cref="EventStoreException"/> for a database of a newer
    /// version or one that is not ours, <see cref="SqliteException"/> and I/O exceptions otherwise.
    /// </summary>
    public static EventDatabase Open(string path, int lockWaitSeconds)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pool: a closed store lets go of its file at once, so that a damaged one can be put aside.
            Pooling = false,
            DefaultTimeout = lockWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // Checked before anything is written: a file that is not ours, or is newer, must stay as it was.
            int version = CheckVersion(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Migrate(connection, version);
            return new EventDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Writes the events in one transaction, then drops the oldest beyond <paramref name="maxStored"/>.</summary>
    public void Write(IReadOnlyList<StoredEvent> batch, int maxStored)
    {
        using var transaction = _connection.BeginTransaction(deferred: false);
        _insert.Transaction = transaction;
        _prune.Transaction = transaction;
        foreach (var record in batch)
        {
            _values[0].Value = record.TimeUtc.ToString(EventSchema.TimeFormat, CultureInfo.InvariantCulture);
            _values[1].Value = record.Session;
            _values[2].Value = record.UserId;
            _values[3].Value = record.Build;
            _values[4].Value = record.Kind;
            _values[5].Value = record.EventId;
            _values[6].Value = (object?)record.ProgressionStatus ?? DBNull.Value;
            _values[7].Value = (object?)record.Progression ?? DBNull.Value;
            _values[8].Value = (object?)record.AdAction ?? DBNull.Value;
            _values[9].Value = (object?)record.AdType ?? DBNull.Value;
            _values[10].Value = (object?)record.AdSdk ?? DBNull.Value;
            _values[11].Value = (object?)record.Placement ?? DBNull.Value;
            _values[12].Value = (object?)record.Currency ?? DBNull.Value;
            _values[13].Value = record.Amount is { } amount ? amount : DBNull.Value;
            _values[14].Value = (object?)record.ItemType ?? DBNull.Value;
            _values[15].Value = (object?)record.ItemId ?? DBNull.Value;
            _values[16].Value = (object?)record.CartType ?? DBNull.Value;
            _values[17].Value = (object?)record.FieldsJson ?? DBNull.Value;
            _insert.ExecuteNonQuery();
        }
        _pruneBelow.Value = maxStored;
        _prune.ExecuteNonQuery();
        transaction.Commit();
    }

    public void Dispose()
    {
        _insert.Dispose();
        _prune.Dispose();
        _connection.Dispose();
    }

    static int CheckVersion(SqliteConnection connection)
    {
        int version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version > EventSchema.CurrentVersion)
        {
            throw new EventStoreException(EventStoreFailure.NewerVersion,
                $"schema version {version}, this game knows up to {EventSchema.CurrentVersion}");
        }
        if (version == 0 && Convert.ToInt64(Scalar(connection, "SELECT COUNT(*) FROM sqlite_schema"), CultureInfo.InvariantCulture) > 0)
        {
            // Tables without a version of ours: some other program's database took the name.
            throw new EventStoreException(EventStoreFailure.Damaged, "the file holds tables that are not the event store's");
        }
        return version;
    }

    static void Migrate(SqliteConnection connection, int version)
    {
        for (; version < EventSchema.CurrentVersion; version++)
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            using (var step = connection.CreateCommand())
            {
                step.Transaction = transaction;
                step.CommandText = EventSchema.Steps[version];
                step.ExecuteNonQuery();
                // The version is a number of ours, never outside input; PRAGMA takes no parameters.
                step.CommandText = $"PRAGMA user_version = {(version + 1).ToString(CultureInfo.InvariantCulture)}";
                step.ExecuteNonQuery();
            }
            transaction.Commit();
        }
    }

    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    internal static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
