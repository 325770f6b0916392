namespace Modules.Ads;

/// <summary>Receives the ads core's reports about ads; the core knows nothing else of analytics.</summary>
public interface IAnalyticsProvider
{
    /// <summary>An interstitial was requested; whether the network had one ready.</summary>
    void OnInterstitialAdsAvailable(string placement, bool available);

    /// <summary>An interstitial was handed to the network.</summary>
    void OnInterstitialAdsStarted(string placement, string result);

    /// <summary>An interstitial completed.</summary>
    void OnInterstitialAdsWatched(string placement, string result);

    void OnRewardedAdsAvailable(string placement, bool available);

    void OnRewardedAdsStarted(string placement, string result);

    /// <summary>A rewarded completion was reported, with or without reward.</summary>
    void OnRewardedAdsWatched(string placement, string result);

    void OnAdRevenuePaid(Dictionary<string, object?> purchaseInfo);

    void OnBannerLoad();

    void OnBannerAdClicked();
}
