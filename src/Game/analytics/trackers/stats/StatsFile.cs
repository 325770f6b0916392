namespace UAnalytics.Trackers.Stats;

/// <summary>
/// Loads and saves the two stats files (MS-NRBF records in the persistent data folder). Loading
/// never fails: a missing file gives a new record, and a file that is not exactly one of ours is
/// reported, kept aside and replaced by a new record. Saving replaces the file atomically and
/// reports a failure instead of throwing it at the caller.
/// </summary>
public static partial class StatsFile
{
    /// <summary>A stats file takes a few hundred bytes; anything beyond this is not one of ours.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The ad counters kept in <paramref name="path"/>; <paramref name="clock"/> dates a damaged file kept aside.</summary>
    public static UserAdStatsData LoadUserAdStats(string path, TimeProvider? clock = null) =>
        Load(path, UserAdStatsCodec.Instance, clock ?? TimeProvider.System);

    /// <summary>
    /// The session record kept in <paramref name="path"/>, or a new one first launched at the local
    /// time of <paramref name="clock"/>. The play time at the last save starts equal to the play
    /// time, since everything counted so far is already in the file.
    /// </summary>
    public static UserSessionStatsData LoadUserSessionStats(string path, TimeProvider clock)
    {
        var record = Load(path, UserSessionStatsCodec.Instance, clock);
        record.TotalTimeSpentInMinutesOnLastSave = record.TotalTimeSpentInMinutes;
        return record;
    }

    /// <summary>Writes the ad counters to <paramref name="path"/>; false, with an error in the log, when that failed.</summary>
    public static bool Save(string path, UserAdStatsData record) => Save(path, record, UserAdStatsCodec.Instance);

    /// <summary>Writes the session record to <paramref name="path"/>; false, with an error in the log, when that failed.</summary>
    public static bool Save(string path, UserSessionStatsData record) => Save(path, record, UserSessionStatsCodec.Instance);
}
