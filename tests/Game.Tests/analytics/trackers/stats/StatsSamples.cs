/*
 * Builds the records that the stats tests write, read and compare. The tables SessionNames and
 * AdCounts feed theory tests, which turn each row into a record through Session or Ad; both build
 * a new object on every call, so a test may change its record without affecting others. Build
 * gives the session samples fixed defaults, so each one states only the values it is about. Legacy
 * carries a record over to the look-alike type, and the list helpers control capacity as well as
 * content, because the history is written at the length of its capacity.
 */
using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>Records that exercise every field of the files, by name for the tests' tables.</summary>
static class StatsSamples
{
    /// <summary>
    /// StatsTargets spells out this same moment in KeptSuffix and, as 18:09:26 local time, in
    /// AssertFresh, so all three have to change together.
    /// </summary>
    public static readonly DateTimeOffset Now = new(2026, 3, 14, 15, 9, 26, TimeSpan.Zero);
    /// <summary>Three hours ahead of UTC with no daylight saving, so local and UTC times always differ.</summary>
    public static readonly TimeSpan UtcOffset = TimeSpan.FromHours(3);
    /// <summary>
    /// Shared by the tests that use these samples; a test that needs another time builds its own
    /// clock.
    /// </summary>
    public static readonly ManualClock Clock = new(Now, UtcOffset);

    // All sixteen bytes differ and the first three fields are negative, so a field written in the
    // wrong order, size or sign shows.
    public static readonly Guid DistinctBytesGuid = new([0x81, 0x92, 0xA3, 0xB4, 0xC5, 0xD6, 0xE7, 0xF8, 0x09, 0x1A, 0x2B, 0x3C, 0x4D, 0x5E, 0x6F, 0x70]);

    /// <summary>
    /// Each name needs an arm in Session, which throws for a name it does not know.
    /// </summary>
    public static readonly TheoryData<string> SessionNames =
    [
        "new installation",
        "several launch days",
        "distinct GUID bytes",
        "date-times of each kind",
        "floats that need every digit",
        "extreme values",
        "history with spare capacity",
    ];

    /// <summary>
    /// Covers zero, two unequal ordinary counts that would reveal swapped fields, and both ends of
    /// the int range, including a negative value.
    /// </summary>
    public static readonly TheoryData<int, int> AdCounts = new()
    {
        { 0, 0 },
        { 3, 17 },
        { int.MaxValue, int.MinValue },
    };

    /// <summary>
    /// Two calls with the same name give equal contents, except for "new installation", whose
    /// constructor draws a new user id each time. A test comparing that sample has to keep the one
    /// instance.
    /// </summary>
    public static UserSessionStatsData Session(string name) => name switch
    {
        "new installation" => new UserSessionStatsData(Clock),
        "several launch days" => Build(history: Days(5), launches: 9, row: 4, total: 12.5f, lastSave: 12.5f),
        "distinct GUID bytes" => Build(guid: DistinctBytesGuid, history: Days(1)),
        "date-times of each kind" => Build(
            first: new DateTime(2026, 3, 14, 18, 9, 26, DateTimeKind.Local).AddTicks(1234567),
            history: Added(
                new DateTime(2026, 3, 14, 0, 0, 0, DateTimeKind.Utc),
                new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Unspecified),
                new DateTime(2026, 3, 16, 23, 59, 59, DateTimeKind.Local),
                DateTime.MaxValue,
                DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc))),
        "floats that need every digit" => Build(total: 1f / 3f, lastSave: BitConverter.Int32BitsToSingle(0x3F7FFFFF)),
        "extreme values" => Build(
            guid: new Guid("ffffffff-ffff-ffff-ffff-ffffffffffff"), launches: int.MaxValue, row: int.MinValue,
            first: DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc),
            total: float.MaxValue, lastSave: float.Epsilon),
        "history with spare capacity" => Build(history: WithCapacity(16, Days(3))),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    public static UserAdStatsData Ad(int rewarded, int interstitial) => new() { RewardedWatches = rewarded, InterstitialWatches = interstitial };

    /// <summary>The legacy look-alike of <paramref name="record"/>: its list of the same capacity, filled by adding one date at a time as the game does.</summary>
    public static LegacyUserSessionStatsData Legacy(UserSessionStatsData record) => new()
    {
        UserID = record.UserID,
        AppLaunches = record.AppLaunches,
        FirstLaunchDate = record.FirstLaunchDate,
        LaunchCalendarDaysHistory = Copy(record.LaunchCalendarDaysHistory),
        LaunchDaysInARow = record.LaunchDaysInARow,
        TotalTimeSpentInMinutes = record.TotalTimeSpentInMinutes,
        TotalTimeSpentInMinutesOnLastSave = record.TotalTimeSpentInMinutesOnLastSave,
    };

    public static LegacyUserAdStatsData Legacy(UserAdStatsData record) => new()
    {
        RewardedWatches = record.RewardedWatches,
        InterstitialWatches = record.InterstitialWatches,
    };

    /// <summary>
    /// The initialiser overwrites what the constructor took from Clock, the random user id
    /// included, so equal arguments give equal records. A null argument selects the default, and a
    /// missing history becomes a new empty list.
    /// </summary>
    static UserSessionStatsData Build(
        Guid? guid = null, int launches = 1, DateTime? first = null, List<DateTime>? history = null,
        int row = 0, float total = 0, float lastSave = 0) => new(Clock)
        {
            UserID = guid ?? new Guid("0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0"),
            AppLaunches = launches,
            FirstLaunchDate = first ?? new DateTime(2026, 3, 10, 8, 30, 0, DateTimeKind.Local),
            LaunchCalendarDaysHistory = history ?? [],
            LaunchDaysInARow = row,
            TotalTimeSpentInMinutes = total,
            TotalTimeSpentInMinutesOnLastSave = lastSave,
        };

    /// <summary>UTC midnights of consecutive days from 10 March 2026, added one at a time.</summary>
    static List<DateTime> Days(int count)
    {
        var days = new List<DateTime>();
        // The day number runs from 10 to 9 + count, so 22 is the largest count that stays within
        // March; beyond it the DateTime constructor throws.
        for (int i = 0; i < count; i++) days.Add(new DateTime(2026, 3, 10 + i, 0, 0, 0, DateTimeKind.Utc));
        return days;
    }

    static List<DateTime> Added(params DateTime[] values)
    {
        // Growing by Add leaves spare room, as in a list the game fills: five dates end with
        // capacity 8 (4, then doubled), where a list made from the array would have exactly 5.
        var list = new List<DateTime>();
        foreach (var value in values) list.Add(value);
        return list;
    }

    static List<DateTime> Copy(List<DateTime> values)
    {
        // Reserves the source's capacity first, since the list's copy constructor would only make
        // room for Count items and the written array would come out shorter.
        var list = new List<DateTime>(values.Capacity);
        foreach (var value in values) list.Add(value);
        return list;
    }

    static List<DateTime> WithCapacity(int capacity, List<DateTime> values)
    {
        // Holds only while the values fit: three dates leave 16 as it is, but more than 16 would
        // make AddRange grow the list.
        var list = new List<DateTime>(capacity);
        list.AddRange(values);
        return list;
    }
}
