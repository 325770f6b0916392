/*
 * Compares stats records of the game's classes with each other or with the serializer's test
 * classes. The session overloads first copy either class into a SessionFields value, so one
 * private method compares every pairing; the ad overloads pass their two counters directly. A
 * comparison stops at the first field that differs.
 */
using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>
/// Field-by-field equality of stats records and their look-alikes, strict where plain equality is
/// loose: a DateTime must keep its kind, a float its exact bits (NaN and -0 included).
/// </summary>
static class StatsAssert
{
    public static void Equal(UserAdStatsData expected, UserAdStatsData actual) =>
        Equal(expected.RewardedWatches, expected.InterstitialWatches, actual.RewardedWatches, actual.InterstitialWatches);

    public static void Equal(UserAdStatsData expected, LegacyUserAdStatsData actual) =>
        Equal(expected.RewardedWatches, expected.InterstitialWatches, actual.RewardedWatches, actual.InterstitialWatches);

    public static void Equal(UserSessionStatsData expected, UserSessionStatsData actual) =>
        Equal(Fields(expected), Fields(actual));

    public static void Equal(UserSessionStatsData expected, LegacyUserSessionStatsData actual) =>
        Equal(Fields(expected), Fields(actual));

    /// <summary>
    /// Takes the test class as the expected side, for tests that read a file of the reference
    /// serializer.
    /// </summary>
    public static void Equal(LegacyUserSessionStatsData expected, UserSessionStatsData actual) =>
        Equal(Fields(expected), Fields(actual));

    /// <summary>The date-times as ticks and kind, which is what the file keeps of them.</summary>
    public static (long Ticks, DateTimeKind Kind) Exactly(DateTime value) => (value.Ticks, value.Kind);

    static void Equal(int expectedRewarded, int expectedInterstitial, int actualRewarded, int actualInterstitial)
    {
        Assert.Equal(expectedRewarded, actualRewarded);
        Assert.Equal(expectedInterstitial, actualInterstitial);
    }

    static void Equal(SessionFields expected, SessionFields actual)
    {
        Assert.Equal(expected.UserId, actual.UserId);
        Assert.Equal(expected.AppLaunches, actual.AppLaunches);
        // DateTime equality looks at ticks alone, so a UTC and a local value with equal ticks
        // would pass without the kind.
        Assert.Equal(Exactly(expected.FirstLaunchDate), Exactly(actual.FirstLaunchDate));
        // A null history matches only another null, not an empty list; otherwise count, order and
        // each date must agree.
        Assert.Equal(expected.History?.Select(Exactly), actual.History?.Select(Exactly));
        Assert.Equal(expected.LaunchDaysInARow, actual.LaunchDaysInARow);
        // 0f and -0f are equal as floats, but their bits are 0 and int.MinValue.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.TotalTime), BitConverter.SingleToInt32Bits(actual.TotalTime));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.TotalTimeOnLastSave), BitConverter.SingleToInt32Bits(actual.TotalTimeOnLastSave));
    }

    /// <summary>
    /// A member added to the record must be added here, in both Fields methods and in the
    /// comparison, or a difference in it goes unnoticed.
    /// </summary>
    readonly record struct SessionFields(
        Guid UserId, int AppLaunches, DateTime FirstLaunchDate, List<DateTime>? History,
        int LaunchDaysInARow, float TotalTime, float TotalTimeOnLastSave);

    static SessionFields Fields(UserSessionStatsData r) => new(
        r.UserID, r.AppLaunches, r.FirstLaunchDate, r.LaunchCalendarDaysHistory,
        r.LaunchDaysInARow, r.TotalTimeSpentInMinutes, r.TotalTimeSpentInMinutesOnLastSave);

    static SessionFields Fields(LegacyUserSessionStatsData r) => new(
        r.UserID, r.AppLaunches, r.FirstLaunchDate, r.LaunchCalendarDaysHistory,
        r.LaunchDaysInARow, r.TotalTimeSpentInMinutes, r.TotalTimeSpentInMinutesOnLastSave);
}
