namespace Coilclash.Game.Tests.analytics.trackers;

/// <summary>A clock that stands where a test puts it, in a time zone the test picks.</summary>
public sealed class ManualClock(DateTimeOffset utcNow, TimeSpan utcOffset) : TimeProvider
{
    readonly TimeZoneInfo _zone = TimeZoneInfo.CreateCustomTimeZone($"Test{utcOffset}", utcOffset, $"Test{utcOffset}", $"Test{utcOffset}");

    public DateTimeOffset UtcNow { get; set; } = utcNow;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override TimeZoneInfo LocalTimeZone => _zone;

    public void AdvanceDays(int days) => UtcNow = UtcNow.AddDays(days);
}
