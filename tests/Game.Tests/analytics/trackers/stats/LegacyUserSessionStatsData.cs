namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>A class with the members of the session statistics the first versions of the game serialized.</summary>
[Serializable]
public sealed class LegacyUserSessionStatsData
{
    public Guid UserID;
    public int AppLaunches;
    public DateTime FirstLaunchDate;
    public List<DateTime>? LaunchCalendarDaysHistory;
    public int LaunchDaysInARow;
    public float TotalTimeSpentInMinutes;
    public float TotalTimeSpentInMinutesOnLastSave;
}
