using UAnalytics.Trackers;

namespace Modules.Ads;

/// <summary>
/// The bridge into the analytics module: every report of the ads core becomes an ad event, and every
/// watched interstitial or rewarded report also advances the persistent ad view counters.
/// </summary>
public class UAnalyticsProvider : IAnalyticsProvider
{
    const string BannerPlacement = "banner";

    public virtual void OnInterstitialAdsAvailable(string placement, bool available) => AdEventsTracker.OnInterstitialAdsAvailable(placement, available);

    public virtual void OnInterstitialAdsStarted(string placement, string result) => AdEventsTracker.OnInterstitialAdsStarted(placement, result);

    public virtual void OnInterstitialAdsWatched(string placement, string result)
    {
        AdEventsTracker.OnInterstitialAdsWatched(placement, result);
        UserAdStatsTracker.SubmitInterstitialWatchedEvent();
    }

    public virtual void OnRewardedAdsAvailable(string placement, bool available) => AdEventsTracker.OnRewardedAdsAvailable(placement, available);

    public virtual void OnRewardedAdsStarted(string placement, string result) => AdEventsTracker.OnRewardedAdsStarted(placement, result);

    public virtual void OnRewardedAdsWatched(string placement, string result)
    {
        AdEventsTracker.OnRewardedAdsWatched(placement, result);
        UserAdStatsTracker.SubmitRewardedWatchedEvent();
    }

    public virtual void OnAdRevenuePaid(Dictionary<string, object?> purchaseInfo) => AdEventsTracker.OnAdRevenuePaid(purchaseInfo);

    public virtual void OnBannerLoad() => AdEventsTracker.OnBannerLoad(BannerPlacement, "loaded");

    public virtual void OnBannerAdClicked() => AdEventsTracker.OnBannerAdClicked(BannerPlacement, "clicked");
}
