namespace UAnalytics.EventCodes.PropertyCodes;

/// <summary>
/// Property keys of the tutorial events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class TutorialPropertyCodes
{
    [SerializeField] internal string _tutorialName = "tutorial_name";
    [SerializeField] internal string _tutorialTime = "time";

    public string TutorialName => _tutorialName;

    public string TutorialTime => _tutorialTime;
}
