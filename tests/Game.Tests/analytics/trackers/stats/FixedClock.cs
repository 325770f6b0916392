namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>A clock stopped at one instant, in a time zone of the test's choosing.</summary>
sealed class FixedClock(DateTimeOffset utcNow, TimeZoneInfo zone) : TimeProvider
{
    /// <summary>A zone three hours ahead of UTC with no daylight saving, so local and UTC times always differ.</summary>
    public static readonly TimeZoneInfo ThreeHoursAhead = TimeZoneInfo.CreateCustomTimeZone("Test+03", TimeSpan.FromHours(3), "Test+03", "Test+03");

    public FixedClock(DateTimeOffset utcNow)
        : this(utcNow, ThreeHoursAhead)
    {
    }

    public override DateTimeOffset GetUtcNow() => utcNow;

    public override TimeZoneInfo LocalTimeZone => zone;
}
