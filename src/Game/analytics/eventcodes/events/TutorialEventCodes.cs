namespace UAnalytics.EventCodes.Events;

/// <summary>
/// Names of the tutorial events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class TutorialEventCodes
{
    [SerializeField] internal string _tutorialStart = "tutorial_start";
    [SerializeField] internal string _tutorialFinish = "tutorial_finish";

    public string TutorialStart => _tutorialStart;

    public string TutorialFinish => _tutorialFinish;
}
