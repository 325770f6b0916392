namespace UAnalytics.EventCodes.Events;

/// <summary>
/// Names of the advertising events: availability, starts, views, revenue and banner clicks.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class AdEventCodes
{
    [SerializeField] internal string _videoAdsAvailable = "video_ads_available";
    [SerializeField] internal string _videoAdsStarted = "video_ads_started";
    [SerializeField] internal string _videoAdsWatch = "video_ads_watch";
    [SerializeField] internal string _adRevenuePaid = "ad_revenue_paid";
    [SerializeField] internal string _bannerAdClicked = "banner_ads_clicked";

    public string VideoAdsAvailable => _videoAdsAvailable;

    public string VideoAdsStarted => _videoAdsStarted;

    public string VideoAdsWatch => _videoAdsWatch;

    public string AdRevenuePaid => _adRevenuePaid;

    public string BannerAdClicked => _bannerAdClicked;
}
