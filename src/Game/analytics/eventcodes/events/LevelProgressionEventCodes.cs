namespace UAnalytics.EventCodes.Events;

/// <summary>
/// Names of the level progression events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class LevelProgressionEventCodes
{
    [SerializeField] internal string _levelStarted = "level_start";
    [SerializeField] internal string _levelCompleted = "level_complete";
    [SerializeField] internal string _levelFailed = "level_fail";
    [SerializeField] internal string _levelRestarted = "level_restart";

    public string LevelStarted => _levelStarted;

    public string LevelCompleted => _levelCompleted;

    public string LevelFailed => _levelFailed;

    public string LevelRestarted => _levelRestarted;
}
