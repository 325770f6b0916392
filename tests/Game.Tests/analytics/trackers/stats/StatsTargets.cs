using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>Loading, saving and checking either stats file the same way, for tests that cover both.</summary>
static class StatsTargets
{
    /// <summary>What a damaged file found at <see cref="StatsSamples.Now"/> is renamed to, after its own name.</summary>
    public const string KeptSuffix = ".damaged-20260314T150926Z";

    public static readonly TheoryData<StatsTarget> Both = [StatsTarget.AdStats, StatsTarget.SessionStats];

    /// <summary>The file in the running engine's persistent data folder.</summary>
    public static string PathOf(StatsTarget target) =>
        Path.Combine(Application.persistentDataPath, target == StatsTarget.AdStats ? "user_ad_stats" : "batusst");

    public static object Load(StatsTarget target, string path) => target == StatsTarget.AdStats
        ? StatsFile.LoadUserAdStats(path, StatsSamples.Clock)
        : StatsFile.LoadUserSessionStats(path, StatsSamples.Clock);

    public static bool Save(string path, object record) => record switch
    {
        UserAdStatsData ad => StatsFile.Save(path, ad),
        UserSessionStatsData session => StatsFile.Save(path, session),
        _ => throw new ArgumentException($"Not a stats record: {record}", nameof(record)),
    };

    public static void AssertEqual(object expected, object actual)
    {
        switch (expected)
        {
            case UserAdStatsData ad:
                StatsAssert.Equal(ad, Assert.IsType<UserAdStatsData>(actual));
                break;
            case UserSessionStatsData session:
                StatsAssert.Equal(session, Assert.IsType<UserSessionStatsData>(actual));
                break;
            default:
                throw new ArgumentException($"Not a stats record: {expected}", nameof(expected));
        }
    }

    /// <summary>The record of a new installation at <see cref="StatsSamples.Now"/>, three hours ahead of UTC.</summary>
    public static void AssertFresh(StatsTarget target, object record)
    {
        if (target == StatsTarget.AdStats)
        {
            var ad = Assert.IsType<UserAdStatsData>(record);
            Assert.Equal((0, 0), (ad.RewardedWatches, ad.InterstitialWatches));
            return;
        }

        var session = Assert.IsType<UserSessionStatsData>(record);
        Assert.NotEqual(Guid.Empty, session.UserID);
        Assert.NotEqual(StatsSamples.DistinctBytesGuid, session.UserID);
        Assert.Equal((0, 0), (session.AppLaunches, session.LaunchDaysInARow));
        Assert.Equal(StatsAssert.Exactly(new DateTime(2026, 3, 14, 18, 9, 26, DateTimeKind.Local)), StatsAssert.Exactly(session.FirstLaunchDate));
        Assert.Empty(session.LaunchCalendarDaysHistory);
        Assert.Equal((0f, 0f), (session.TotalTimeSpentInMinutes, session.TotalTimeSpentInMinutesOnLastSave));
    }
}
