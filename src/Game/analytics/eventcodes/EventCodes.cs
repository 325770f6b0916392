/*
 * Gathers the strings of analytics events into one object that can be saved with an asset. The
 * constructor fills each private field with a new group, and the shown groups set their default
 * strings in their own field initialisers. Serialized data can then replace those strings. Callers
 * go through a read-only property to a group and from there to a single string, so a renamed code
 * reaches them without a change at the call site.
 */
using UAnalytics.EventCodes.DefaultValues;
using UAnalytics.EventCodes.Events;
using UAnalytics.EventCodes.PropertyCodes;

namespace UAnalytics.EventCodes;

/// <summary>
/// Every analytics event name, property key and fixed property value the game sends, in fifteen
/// groups. Call sites read their codes from here instead of writing literals, so a catalogue asset
/// can rename any of them per project. A new catalogue holds the default strings.
/// </summary>
[Serializable]
public sealed class EventCodes
{
    /// <summary>
    /// The saved state sits in these fields, not in the properties below, so renaming a field can
    /// cut it off from values already stored under the old name.
    /// </summary>
    [SerializeField] internal AdEventCodes _adEventCodes;
    [SerializeField] internal LevelProgressionEventCodes _levelProgressionEventCodes;
    [SerializeField] internal UserSessionTrackingEventCodes _userSessionTrackingCodes;
    /// <summary>
    /// Holds prefixes, by default "RV" and "IT", rather than whole event names, so changing one
    /// renames the whole series of counted events built on it.
    /// </summary>
    [SerializeField] internal UserAdTrackingEventCodes _userAdTrackingCodes;
    [SerializeField] internal UserIAPTrackingEventCodes _userIAPTrackingCodes;
    [SerializeField] internal TutorialEventCodes _tutorialEventCodes;
    [SerializeField] internal OtherEventCodes _otherEventCodes;
    [SerializeField] internal AdPropertyCodes _adPropertyCodes;
    [SerializeField] internal AdRevenuePropertyCodes _adRevenuePropertyCodes;
    [SerializeField] internal LevelProgressionPropertyCodes _levelProgressionPropertyCodes;
    [SerializeField] internal UserSessionPropertyCodes _userSessionPropertyCodes;
    /// <summary>
    /// This type holds property keys but is declared in the Events namespace, so it resolves
    /// through that using and not through PropertyCodes.
    /// </summary>
    [SerializeField] internal UserIAPPropertyCodes _userIAPPropertyCodes;
    [SerializeField] internal TutorialPropertyCodes _tutorialPropertyCodes;
    [SerializeField] internal OtherPropertyCodes _otherPropertyCodes;
    [SerializeField] internal AdTypeValues _adTypeValues;

    /// <summary>
    /// Creates each group, so no property returns null on a new catalogue; a group added as a field
    /// needs its own line here to keep that true.
    /// </summary>
    public EventCodes()
    {
        _adEventCodes = new AdEventCodes();
        _levelProgressionEventCodes = new LevelProgressionEventCodes();
        _userSessionTrackingCodes = new UserSessionTrackingEventCodes();
        _userAdTrackingCodes = new UserAdTrackingEventCodes();
        _userIAPTrackingCodes = new UserIAPTrackingEventCodes();
        _tutorialEventCodes = new TutorialEventCodes();
        _otherEventCodes = new OtherEventCodes();
        _adPropertyCodes = new AdPropertyCodes();
        _adRevenuePropertyCodes = new AdRevenuePropertyCodes();
        _levelProgressionPropertyCodes = new LevelProgressionPropertyCodes();
        _userSessionPropertyCodes = new UserSessionPropertyCodes();
        _userIAPPropertyCodes = new UserIAPPropertyCodes();
        _tutorialPropertyCodes = new TutorialPropertyCodes();
        _otherPropertyCodes = new OtherPropertyCodes();
        _adTypeValues = new AdTypeValues();
    }

    /// <summary>
    /// Like the other getters, returns the held group itself and not a copy, so a caller that keeps
    /// it sees later edits to its strings.
    /// </summary>
    public AdEventCodes AdEventCodes => _adEventCodes;

    public LevelProgressionEventCodes LevelProgressionEventCodes => _levelProgressionEventCodes;

    public UserSessionTrackingEventCodes UserSessionTrackingCodes => _userSessionTrackingCodes;

    public UserAdTrackingEventCodes UserAdTrackingCodes => _userAdTrackingCodes;

    public UserIAPTrackingEventCodes UserIAPTrackingCodes => _userIAPTrackingCodes;

    public TutorialEventCodes TutorialEventCodes => _tutorialEventCodes;

    public OtherEventCodes OtherEventCodes => _otherEventCodes;

    public AdPropertyCodes AdPropertyCodes => _adPropertyCodes;

    public AdRevenuePropertyCodes AdRevenuePropertyCodes => _adRevenuePropertyCodes;

    public LevelProgressionPropertyCodes LevelProgressionPropertyCodes => _levelProgressionPropertyCodes;

    public UserSessionPropertyCodes UserSessionPropertyCodes => _userSessionPropertyCodes;

    public UserIAPPropertyCodes UserIAPPropertyCodes => _userIAPPropertyCodes;

    public TutorialPropertyCodes TutorialPropertyCodes => _tutorialPropertyCodes;

    public OtherPropertyCodes OtherPropertyCodes => _otherPropertyCodes;

    /// <summary>
    /// These are property values, not keys. The default "interstitial" is read through the member
    /// spelled Intersitial.
    /// </summary>
    public AdTypeValues AdTypeValues => _adTypeValues;
}
