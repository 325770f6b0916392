using System.Globalization;
using UAnalytics.Trackers.Stats;

namespace UAnalytics.Trackers;

/// <summary>
/// The installation's session record (user id, launches, first launch, the calendar days it was
/// launched on, the launch streak, play time) and the events made from it: the app start and the
/// retention events at every application start, and play-time minutes while playing. The record
/// lives in the file "batusst" in the persistent data folder and is saved on every change.
/// </summary>
public static partial class UserSessionStatsTracker
{
    public static class StaticData
    {
        public const string SaveFileName = "batusst";
    }

    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public const double SaveTimeSpentDataEveryNMinutes = 0.1;

    sealed class State
    {
        public UserSessionStatsData? _statsData;
        public bool _statsDataInitialised;
        public TimeProvider Clock = TimeProvider.System;
    }

    static readonly EngineLocal<State> _state = new(static _ => new State());

    /// <summary>The clock the calendar arithmetic reads (UTC now and local now); the system clock unless a test sets another.</summary>
    public static TimeProvider Clock
    {
        get => _state.GetOrCreate().Clock;
        set => _state.GetOrCreate().Clock = value ?? TimeProvider.System;
    }

    /// <summary>The session record, loaded from its file on first use.</summary>
    public static UserSessionStatsData UserSessionStatsData
    {
        get
        {
            var state = _state.GetOrCreate();
            if (!state._statsDataInitialised || state._statsData is null)
            {
                state._statsData = StatsFile.LoadUserSessionStats(FilePath, state.Clock);
                state._statsDataInitialised = true;
            }
            return state._statsData;
        }
    }

    static string FilePath => Path.Combine(Application.persistentDataPath, StaticData.SaveFileName);

    /// <summary>Counts the launch and sends the app start and the retention events; once per application start.</summary>
    public static void SubmitAppStartedEvent()
    {
        var data = UserSessionStatsData;
        var codes = AnalyticsFacade.DefaultEventCodes;
        var events = codes.UserSessionTrackingCodes;
        var keys = codes.UserSessionPropertyCodes;
        var config = AnalyticsFacade.Config;

        data.AppLaunches += 1;
        DateTime today = Today();
        int daysInGame = DaysFromFirstLaunch(data, today);

        AnalyticsFacade.SubmitEvent(events.AppStart, new Dictionary<string, object?>
        {
            [keys.UserID] = UserIdText(data),
            [keys.FirstLaunchDate] = DateText(data.FirstLaunchDate),
            [keys.AppLaunches] = data.AppLaunches,
            [keys.DaysInGame] = daysInGame,
        });

        bool todayKnown = data.LaunchCalendarDaysHistory.Contains(today);
        int daysSpent = data.LaunchCalendarDaysHistory.Count;
        if (daysSpent > 0 && !todayKnown && config.IsEventValueAllowed(events.DaySpend, daysSpent))
            SubmitLaunchDay(events.DaySpend + daysSpent, keys.LaunchDate, today);

        if (daysInGame > 0 && !todayKnown && config.IsEventValueAllowed(events.ReturnToTheGame, daysInGame))
            SubmitLaunchDay(events.ReturnToTheGame + daysInGame, keys.LaunchDate, today);

        bool streakGoesOn = daysInGame > 0 && daysInGame == data.LaunchDaysInARow + 1;
        if (streakGoesOn && config.IsEventValueAllowed(events.DaysInARow, daysInGame))
            SubmitLaunchDay(events.DaysInARow + daysInGame, keys.LaunchDate, today);

        if (!todayKnown) data.LaunchCalendarDaysHistory.Add(today);
        if (streakGoesOn) data.LaunchDaysInARow = daysInGame;
        Save(data);
    }

    /// <summary>True on the calendar day of the first launch (the first launch's local date against today's UTC date).</summary>
    public static bool IsDayZero() => DaysFromFirstLaunch(UserSessionStatsData, Today()) == 0;

    static void SubmitLaunchDay(string eventName, string launchDayKey, DateTime today)
        => AnalyticsFacade.SubmitEvent(eventName, new Dictionary<string, object?> { [launchDayKey] = DateText(today) });

    /// <summary>Today's UTC calendar date, at midnight.</summary>
    static DateTime Today() => Clock.GetUtcNow().UtcDateTime.Date;

    /// <summary>Whole days from the Unix epoch to the date-time's own calendar reading, the fraction dropped.</summary>
    static long DayNumber(DateTime dateTime) => (long)(dateTime.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerDay;

    static int DaysFromFirstLaunch(UserSessionStatsData data, DateTime today)
        => (int)(DayNumber(today) - DayNumber(data.FirstLaunchDate));

    internal static string UserIdText(UserSessionStatsData data) => data.UserID.ToString("D");

    static string DateText(DateTime date)
        => string.Format(CultureInfo.InvariantCulture, "{0:00}/{1:00}/{2}", date.Day, date.Month, date.Year);

    static void Save(UserSessionStatsData data) => StatsFile.Save(FilePath, data);

    /// <summary>Forgets the loaded record, so that the next use reads the file again (a new application start in tests).</summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.SubsystemRegistration)]
    internal static void ResetState()
    {
        var state = _state.GetOrCreate();
        state._statsData = null;
        state._statsDataInitialised = false;
    }
}
