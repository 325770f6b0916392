namespace UAnalytics.EventCodes.PropertyCodes;

/// <summary>
/// Property keys of the level progression events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class LevelProgressionPropertyCodes
{
    [SerializeField] internal string _levelNumber = "level_number";
    [SerializeField] internal string _levelName = "level_name";
    [SerializeField] internal string _levelType = "level_type";
    [SerializeField] internal string _locationName = "location_name";
    [SerializeField] internal string _attemptRun = "attempt_run";
    [SerializeField] internal string _timeSpent = "time_spent";
    [SerializeField] internal string _goldSum = "gold_sum";
    [SerializeField] internal string _failReason = "fail_reason";

    public string LevelNumber => _levelNumber;

    public string LevelName => _levelName;

    public string LevelType => _levelType;

    public string LocationName => _locationName;

    public string AttemptRun => _attemptRun;

    public string TimeSpent => _timeSpent;

    public string GoldSum => _goldSum;

    public string FailReason => _failReason;
}
