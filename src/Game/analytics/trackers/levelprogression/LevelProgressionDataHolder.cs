namespace UAnalytics.Trackers;

/// <summary>What the analytics side knows about the level being played; sent with every level event.</summary>
public sealed class LevelProgressionDataHolder
{
    public const string NotSpecified = "not_specified";

    public int CurrentLevelNumber = 1;
    public string CurrentLevelName = NotSpecified;
    public string CurrentLocationName = NotSpecified;
    public string CurrentLevelType = NotSpecified;

    /// <summary>Starts of the current level so far, across application starts.</summary>
    public int CurrentLevelRunAttempts;

    /// <summary>UTC time of the last level start (set by the tracker from its clock).</summary>
    public DateTime LevelStartTime;
}
