namespace Coilclash.TestSupport;

/// <summary>
/// A clock that stands where the test last put it, in a time zone of the test's choosing (the
/// machine's when none is given): for times written into files, names and records.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    readonly TimeZoneInfo? _zone;

    /// <summary>A clock at 10:00 UTC on 24 December 2026, for tests that only move it on.</summary>
    public ManualClock()
        : this(new DateTimeOffset(2026, 12, 24, 10, 0, 0, TimeSpan.Zero))
    {
    }

    public ManualClock(DateTimeOffset utcNow, TimeZoneInfo? zone = null)
    {
        UtcNow = utcNow;
        _zone = zone;
    }

    /// <summary>A clock in a zone <paramref name="utcOffset"/> from UTC with no daylight saving.</summary>
    public ManualClock(DateTimeOffset utcNow, TimeSpan utcOffset)
        : this(utcNow, TimeZoneInfo.CreateCustomTimeZone($"Test{utcOffset}", utcOffset, $"Test{utcOffset}", $"Test{utcOffset}"))
    {
    }

    public DateTimeOffset UtcNow { get; set; }

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override TimeZoneInfo LocalTimeZone => _zone ?? base.LocalTimeZone;

    public void AdvanceDays(int days) => UtcNow = UtcNow.AddDays(days);
}
