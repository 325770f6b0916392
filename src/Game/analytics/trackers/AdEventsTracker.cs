/*
 * Builds ad events from plain arguments and passes them to AnalyticsFacade. The interstitial,
 * rewarded and banner methods fix the ad type, the OnVideoAds methods choose the event code, and
 * Submit adds the properties. Only the revenue report bypasses Submit, since its caller supplies
 * the dictionary. The class keeps no state: codes, keys and type names are read from the catalogue
 * on each call.
 */
namespace UAnalytics.Trackers;

/// <summary>Turns the ad reports of the ads bridge into ad events with a fixed set of properties.</summary>
public static class AdEventsTracker
{
    const string Success = "success";
    const string NotAvailable = "not_available";

    public static void OnInterstitialAdsAvailable(string placement, bool available)
        => OnVideoAdsAvailable(Types.Intersitial, placement, available ? Success : NotAvailable);

    /// <summary>
    /// With available false, the event carries the catalogue's rewarded type and the result
    /// "not_available".
    /// </summary>
    public static void OnRewardedAdsAvailable(string placement, bool available)
        => OnVideoAdsAvailable(Types.Rewarded, placement, available ? Success : NotAvailable);

    public static void OnInterstitialAdsStarted(string placement, string result) => OnVideoAdsStarted(Types.Intersitial, placement, result);

    public static void OnRewardedAdsStarted(string placement, string result) => OnVideoAdsStarted(Types.Rewarded, placement, result);

    public static void OnInterstitialAdsWatched(string placement, string result) => OnVideoAdsWatched(Types.Intersitial, placement, result);

    public static void OnRewardedAdsWatched(string placement, string result) => OnVideoAdsWatched(Types.Rewarded, placement, result);

    public static void OnVideoAdsAvailable(string adType, string placement, string result)
        => Submit(Codes.AdEventCodes.VideoAdsAvailable, adType, placement, result);

    public static void OnVideoAdsStarted(string adType, string placement, string result)
        => Submit(Codes.AdEventCodes.VideoAdsStarted, adType, placement, result);

    /// <summary>
    /// The analytics-service link matches this code to record an ad impression; the other ad codes
    /// reach it as design events.
    /// </summary>
    public static void OnVideoAdsWatched(string adType, string placement, string result)
        => Submit(Codes.AdEventCodes.VideoAdsWatch, adType, placement, result);

    /// <summary>A loaded banner counts as a watched banner ad.</summary>
    public static void OnBannerLoad(string placement, string result) => OnVideoAdsWatched(Types.Banner, placement, result);

    public static void OnBannerAdClicked(string placement, string result)
        => Submit(Codes.AdEventCodes.BannerAdClicked, Types.Banner, placement, result);

    /// <summary>Sends the revenue record itself as the event's properties.</summary>
    public static void OnAdRevenuePaid(Dictionary<string, object?> adRevenueInfo)
        => AnalyticsFacade.SubmitEvent(Codes.AdEventCodes.AdRevenuePaid, adRevenueInfo);

    /// <summary>
    /// Not cached here, because a start-up reset makes the facade look the catalogue up again.
    /// </summary>
    static EventCodes.EventCodes Codes => AnalyticsFacade.DefaultEventCodes;

    static EventCodes.DefaultValues.AdTypeValues Types => Codes.AdTypeValues;

    static void Submit(string eventName, string adType, string placement, string result)
    {
        var keys = Codes.AdPropertyCodes;
        // Each call needs a new dictionary, because workers read it after this returns. Connection
        // is a bool sampled now, so a held event keeps the network state of its report. If two
        // keys were renamed alike, the later entry would overwrite the earlier.
        AnalyticsFacade.SubmitEvent(eventName, new Dictionary<string, object?>
        {
            [keys.AdType] = adType,
            [keys.Placement] = placement,
            [keys.Result] = result,
            [keys.Connection] = Application.internetReachability != NetworkReachability.NotReachable,
        });
    }
}
