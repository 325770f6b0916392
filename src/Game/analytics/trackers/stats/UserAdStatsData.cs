namespace UAnalytics.Trackers.Stats;

/// <summary>How many ads of each kind were watched over the whole installation; a new record counts from zero.</summary>
public sealed class UserAdStatsData
{
    public int RewardedWatches;
    public int InterstitialWatches;
}
