namespace UAnalytics.EventCodes.Events;

/// <summary>
/// Prefixes of the ad view counter events; the trackers append the count.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class UserAdTrackingEventCodes
{
    [SerializeField] internal string _rewardedWatchCount = "RV";
    [SerializeField] internal string _interstitialWatchCount = "IT";

    public string RewardedWatchCount => _rewardedWatchCount;

    public string InterstitialWatchCount => _interstitialWatchCount;
}
