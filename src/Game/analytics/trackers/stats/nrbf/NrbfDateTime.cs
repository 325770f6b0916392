namespace UAnalytics.Trackers.Stats;

/// <summary>
/// A DateTime as the format stores it: a 64-bit value with the ticks in the low 62 bits and the
/// kind in the top two (0 unspecified, 1 UTC, 2 local). The local time is stored as it reads, not
/// converted, so a file read in another time zone shows the same wall-clock time.
/// </summary>
static class NrbfDateTime
{
    const int KindShift = 62;
    const ulong UtcKind = 1;
    const ulong LocalKind = 2;

    public static long Encode(DateTime value)
    {
        ulong kind = value.Kind switch
        {
            DateTimeKind.Utc => UtcKind,
            DateTimeKind.Local => LocalKind,
            _ => 0,
        };
        return unchecked((long)((ulong)value.Ticks | (kind << KindShift)));
    }
}
