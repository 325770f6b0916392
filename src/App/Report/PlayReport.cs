namespace Coilclash.App.Report;

/// <summary>What the saved analytics events say about play: per level, per day, and per ad placement.</summary>
public sealed record PlayReport(
    IReadOnlyList<LevelLine> Levels,
    IReadOnlyList<SessionDay> Days,
    DayRuns? Runs,
    IReadOnlyList<AdLine> Ads,
    int EventCount)
{
    public bool IsEmpty => EventCount == 0;
}

/// <summary>
/// One level, as the player counts them (from 1): rounds started, won, lost and restarted; the share
/// of finished rounds that were won; the median over players of the attempt that first won it; the
/// median length of a finished round in seconds.
/// </summary>
public sealed record LevelLine(int Level, string Name, int Starts, int Completions, int Failures, int Restarts,
    double? WinRate, double? MedianAttemptsToFirstWin, double? MedianRoundSeconds);

/// <summary>How many sessions (launches of the game) had events on one UTC day.</summary>
public sealed record SessionDay(DateOnly Day, int Sessions);

/// <summary>Days with play: how many, the longest run of days in a row, and the run that ends on the last of them.</summary>
public sealed record DayRuns(int DaysPlayed, int Longest, int Latest, DateOnly LastDay);

/// <summary>One ad type at one placement: ads put on screen, ads wanted but not available, and completed views.</summary>
public sealed record AdLine(string AdType, string Placement, int Shown, int Failed, int Watched);
