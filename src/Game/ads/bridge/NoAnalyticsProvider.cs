/*
 * Accepts each report of the ads core and returns at once, keeping nothing, so code that holds an
 * IAnalyticsProvider can call it without a null check; unlike with UAnalyticsProvider, a watched
 * report here advances no ad view counter.
 */
namespace Modules.Ads;

/// <summary>The silent analytics provider: the ads core's reports go nowhere.</summary>
public sealed class NoAnalyticsProvider : IAnalyticsProvider
{
    public void OnInterstitialAdsAvailable(string placement, bool available) { }

    public void OnInterstitialAdsStarted(string placement, string result) { }

    public void OnInterstitialAdsWatched(string placement, string result) { }

    public void OnRewardedAdsAvailable(string placement, bool available) { }

    public void OnRewardedAdsStarted(string placement, string result) { }

    public void OnRewardedAdsWatched(string placement, string result) { }

    public void OnAdRevenuePaid(Dictionary<string, object?> purchaseInfo) { }

    public void OnBannerLoad() { }

    public void OnBannerAdClicked() { }
}
