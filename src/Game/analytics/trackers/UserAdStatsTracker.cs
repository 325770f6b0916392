using UAnalytics.Trackers.Stats;

namespace UAnalytics.Trackers;

/// <summary>
/// Counts the interstitial and rewarded ads watched over the installation and sends one counter
/// event per view ("IT" or "RV" followed by the count), and its day-zero variant on the day of the
/// first launch. The counts live in the file "user_ad_stats" in the persistent data folder.
/// </summary>
public static class UserAdStatsTracker
{
    public static class StaticData
    {
        public const string SaveFileName = "user_ad_stats";
    }

    sealed class State
    {
        public UserAdStatsData? _statsData;
        public bool _statsDataInitialised;
    }

    static readonly EngineLocal<State> _state = new(static _ => new State());

    /// <summary>The counts, loaded from their file on first use.</summary>
    public static UserAdStatsData UserAdStatsData
    {
        get
        {
            var state = _state.GetOrCreate();
            if (!state._statsDataInitialised || state._statsData is null)
            {
                state._statsData = StatsFile.LoadUserAdStats(FilePath, UserSessionStatsTracker.Clock);
                state._statsDataInitialised = true;
            }
            return state._statsData;
        }
    }

    static string FilePath => Path.Combine(Application.persistentDataPath, StaticData.SaveFileName);

    public static void SubmitRewardedWatchedEvent()
    {
        var data = UserAdStatsData;
        data.RewardedWatches += 1;
        StatsFile.Save(FilePath, data);
        SubmitCounter(AnalyticsFacade.DefaultEventCodes.UserAdTrackingCodes.RewardedWatchCount, data.RewardedWatches);
    }

    public static void SubmitInterstitialWatchedEvent()
    {
        var data = UserAdStatsData;
        data.InterstitialWatches += 1;
        StatsFile.Save(FilePath, data);
        SubmitCounter(AnalyticsFacade.DefaultEventCodes.UserAdTrackingCodes.InterstitialWatchCount, data.InterstitialWatches);
    }

    static void SubmitCounter(string prefix, int count)
    {
        var config = AnalyticsFacade.Config;
        var codes = AnalyticsFacade.DefaultEventCodes;
        string userIdKey = codes.UserSessionPropertyCodes.UserID;
        string userId = UserSessionStatsTracker.UserIdText(UserSessionStatsTracker.UserSessionStatsData);
        if (config.IsEventValueAllowed(prefix, count))
            AnalyticsFacade.SubmitEvent(prefix + count, new Dictionary<string, object?> { [userIdKey] = userId });

        if (!UserSessionStatsTracker.IsDayZero()) return;
        string dayZero = codes.UserSessionPropertyCodes.DayZero;
        if (config.IsEventValueAllowed(prefix + dayZero, count))
            AnalyticsFacade.SubmitEvent(prefix + count + dayZero, new Dictionary<string, object?> { [userIdKey] = userId });
    }

    /// <summary>Forgets the loaded counts, so that the next use reads the file again.</summary>
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.SubsystemRegistration)]
    internal static void ResetState()
    {
        var state = _state.GetOrCreate();
        state._statsData = null;
        state._statsDataInitialised = false;
    }
}
