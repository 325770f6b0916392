namespace Modules.Utils;

/// <summary>The one rule the countdown systems share for "the time is up".</summary>
internal static class Countdown
{
    // Frame times such as 0.1 s are not exact in binary, so 0.4 s counted down by four of them leaves
    // a few billionths of a second behind. A countdown that close to 0 has run out; a tenth of a
    // millisecond is far below any frame.
    const float Tolerance = 1e-4f;

    public static bool IsOver(float remaining) => remaining <= Tolerance;
}
