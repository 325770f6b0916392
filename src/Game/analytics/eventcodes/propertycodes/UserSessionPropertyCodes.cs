namespace UAnalytics.EventCodes.PropertyCodes;

/// <summary>
/// Property keys of the session events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class UserSessionPropertyCodes
{
    [SerializeField] internal string _userID = "user_id";
    [SerializeField] internal string _appLaunches = "session_count";
    [SerializeField] internal string _firstLaunchDate = "reg_day";
    [SerializeField] internal string _launchDate = "launch_day";
    [SerializeField] internal string _daysInGame = "days_in_game";
    [SerializeField] internal string _dayZero = "d0";

    public string UserID => _userID;

    public string AppLaunches => _appLaunches;

    public string FirstLaunchDate => _firstLaunchDate;

    public string LaunchDate => _launchDate;

    public string DaysInGame => _daysInGame;

    public string DayZero => _dayZero;
}
