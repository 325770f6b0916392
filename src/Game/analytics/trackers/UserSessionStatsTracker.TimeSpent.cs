using UAnalytics.Trackers.Stats;

namespace UAnalytics.Trackers;

public static partial class UserSessionStatsTracker
{
    /// <summary>
    /// Adds play time (seconds): sends "Timespent" with the minute at each whole minute, and saves
    /// the record at each minute and about every six seconds of play in between.
    /// </summary>
    public static void UpdateTimeSpent(float deltaTime)
    {
        var data = UserSessionStatsData;
        float old = data.TotalTimeSpentInMinutes;
        float now = old + deltaTime / 60f;
        data.TotalTimeSpentInMinutes = now;

        if (MathF.Floor(now) > MathF.Floor(old))
        {
            int minute = (int)MathF.Floor(now);
            var name = AnalyticsFacade.DefaultEventCodes.UserSessionTrackingCodes.TimeSpent;
            if (!AnalyticsFacade.Config.IsEventValueAllowed(name, minute)) return;
            AnalyticsFacade.SubmitEvent(name + minute);
            SaveTimeSpent(data, now);
            return;
        }
        if ((double)now - data.TotalTimeSpentInMinutesOnLastSave + float.Epsilon >= SaveTimeSpentDataEveryNMinutes)
            SaveTimeSpent(data, now);
    }

    static void SaveTimeSpent(UserSessionStatsData data, float now)
    {
        data.TotalTimeSpentInMinutesOnLastSave = now;
        Save(data);
    }
}
