namespace UAnalytics.Trackers.Stats;

/// <summary>
/// What the game knows about this installation's sessions: its user id, how often and on which
/// calendar days it was started, the launch streak and the play time.
/// </summary>
public sealed class UserSessionStatsData
{
    public Guid UserID;
    public int AppLaunches;

    /// <summary>The device's local date and time when the record was created.</summary>
    public DateTime FirstLaunchDate;

    /// <summary>The UTC calendar dates (at midnight) on which the game was started, each once.</summary>
    public List<DateTime> LaunchCalendarDaysHistory;

    public int LaunchDaysInARow;
    public float TotalTimeSpentInMinutes;
    public float TotalTimeSpentInMinutesOnLastSave;

    /// <summary>
    /// The record of a new installation: a new random user id, first launched now (the local time
    /// of <paramref name="clock"/>, as a local date-time), no launches, days or play time yet.
    /// </summary>
    public UserSessionStatsData(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        UserID = Guid.NewGuid();
        // The wall-clock time of the clock's zone, marked local as the device's own "now" would be.
        FirstLaunchDate = DateTime.SpecifyKind(clock.GetLocalNow().DateTime, DateTimeKind.Local);
        LaunchCalendarDaysHistory = [];
    }

    /// <summary>For the file reader, which sets every field from the file.</summary>
    internal UserSessionStatsData() => LaunchCalendarDaysHistory = [];
}
