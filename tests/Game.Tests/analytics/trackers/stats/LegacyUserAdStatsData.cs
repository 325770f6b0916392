namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>A class with the members of the ad statistics the first versions of the game serialized.</summary>
[Serializable]
public sealed class LegacyUserAdStatsData
{
    public int RewardedWatches;
    public int InterstitialWatches;
}
