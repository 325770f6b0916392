using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Coilclash.Services.EventStore;

/// <summary>
/// Reads a store without changing it (the game may be writing to it at the same time): the events
/// from a point in time on, oldest first.
/// </summary>
public static class EventStoreReader
{
    /// <summary>
    /// The events of the store at <paramref name="databasePath"/> at or after <paramref name="sinceUtc"/>
    /// (all when null), oldest first; empty when there is no store yet. Throws
    /// <see cref="InvalidDataException"/> with a message for the user when the file is not a store
    /// this game can read.
    /// </summary>
    public static List<StoredEvent> Read(string databasePath, DateTime? sinceUtc = null)
    {
        if (!File.Exists(databasePath)) return [];
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = databasePath,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            int version = Convert.ToInt32(EventDatabase.Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
            if (version == 0) return [];
            if (version > EventSchema.CurrentVersion)
                throw new InvalidDataException($"{databasePath} was made by a newer version of the game (schema {version}); use that version to read it.");
            return ReadEvents(connection, sinceUtc);
        }
        catch (SqliteException exception)
        {
            throw new InvalidDataException($"{databasePath} cannot be read as an event store: {exception.Message}", exception);
        }
    }

    static List<StoredEvent> ReadEvents(SqliteConnection connection, DateTime? sinceUtc)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT {EventSchema.Columns} FROM events WHERE time_utc >= $since ORDER BY id";
        command.Parameters.AddWithValue("$since", sinceUtc is { } since
            ? since.ToUniversalTime().ToString(EventSchema.TimeFormat, CultureInfo.InvariantCulture)
            : "");
        var events = new List<StoredEvent>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            events.Add(new StoredEvent
            {
                Id = reader.GetInt64(0),
                TimeUtc = DateTime.ParseExact(reader.GetString(1), EventSchema.TimeFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal),
                Session = reader.GetString(2),
                UserId = reader.GetString(3),
                Build = reader.GetString(4),
                Kind = reader.GetString(5),
                EventId = reader.GetString(6),
                ProgressionStatus = Text(reader, 7),
                Progression = Text(reader, 8),
                AdAction = Text(reader, 9),
                AdType = Text(reader, 10),
                AdSdk = Text(reader, 11),
                Placement = Text(reader, 12),
                Currency = Text(reader, 13),
                Amount = reader.IsDBNull(14) ? null : reader.GetInt32(14),
                ItemType = Text(reader, 15),
                ItemId = Text(reader, 16),
                CartType = Text(reader, 17),
                FieldsJson = Text(reader, 18),
            });
        }
        return events;
    }

    static string? Text(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);
}
