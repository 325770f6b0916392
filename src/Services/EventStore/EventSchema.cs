namespace Coilclash.Services.EventStore;

/// <summary>
/// The store's tables, by version. The version lives in the database's <c>user_version</c>; each step
/// takes a database of the version before it to its own, so a store of any older version of the game
/// is brought up to date at start, and one of a newer version is left alone.
/// </summary>
static class EventSchema
{
    public const int CurrentVersion = 1;

    /// <summary>Step n takes version n to n + 1.</summary>
    public static readonly string[] Steps =
    [
        """
        CREATE TABLE events (
            id INTEGER PRIMARY KEY,
            time_utc TEXT NOT NULL,
            session TEXT NOT NULL,
            user_id TEXT NOT NULL,
            build TEXT NOT NULL,
            kind TEXT NOT NULL CHECK (kind IN ('design', 'progression', 'ad', 'business')),
            event_id TEXT NOT NULL,
            progression_status TEXT,
            progression TEXT,
            ad_action TEXT,
            ad_type TEXT,
            ad_sdk TEXT,
            placement TEXT,
            currency TEXT,
            amount INTEGER,
            item_type TEXT,
            item_id TEXT,
            cart_type TEXT,
            fields TEXT
        );
        CREATE INDEX events_by_time ON events (time_utc);
        CREATE INDEX events_by_kind ON events (kind, event_id);
        """,
    ];

    /// <summary>Every column, in table order: what the writer fills and the reader reads.</summary>
    public const string Columns =
        "id, time_utc, session, user_id, build, kind, event_id, progression_status, progression, ad_action, ad_type, ad_sdk, placement, "
        + "currency, amount, item_type, item_id, cart_type, fields";

    /// <summary>How times are written: UTC to the millisecond, so that text order is time order.</summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";
}
