namespace UAnalytics.EventCodes.Events;

/// <summary>
/// Names of the session events; all but the first are prefixes to which the trackers append a number.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class UserSessionTrackingEventCodes
{
    [SerializeField] internal string _appStart = "app_start";
    [SerializeField] internal string _daySpend = "Day_spend";
    [SerializeField] internal string _returnToTheGame = "RR";
    [SerializeField] internal string _daysInARow = "Day_row";
    [SerializeField] internal string _timeSpent = "Timespent";

    public string AppStart => _appStart;

    public string DaySpend => _daySpend;

    public string ReturnToTheGame => _returnToTheGame;

    public string DaysInARow => _daysInARow;

    public string TimeSpent => _timeSpent;
}
