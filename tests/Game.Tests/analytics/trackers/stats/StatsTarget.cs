namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>Which of the two stats files a test works on.</summary>
public enum StatsTarget
{
    AdStats,
    SessionStats,
}
