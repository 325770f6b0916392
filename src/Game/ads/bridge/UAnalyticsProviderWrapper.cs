/*
 * Overrides the report methods of UAnalyticsProvider so that one call reaches two receivers, one
 * after the other. The base call does the analytics module's share, view counters included, so an
 * override without it would silence the module for that report. The only state is the wrapped
 * reference, set once at construction.
 */
namespace Modules.Ads;

/// <summary>
/// The analytics bridge in front of another provider: each report goes to the wrapped provider
/// first, then into the analytics module.
/// </summary>
public class UAnalyticsProviderWrapper : UAnalyticsProvider
{
    /// <summary>
    /// May be null: the ?. calls then do nothing and the object behaves like a plain
    /// UAnalyticsProvider.
    /// </summary>
    readonly IAnalyticsProvider? _analyticsProvider;

    public UAnalyticsProviderWrapper(IAnalyticsProvider? analyticsProvider) => _analyticsProvider = analyticsProvider;

    /// <summary>The provider that hears every report first.</summary>
    public IAnalyticsProvider? Wrapped => _analyticsProvider;

    public override void OnInterstitialAdsAvailable(string placement, bool available)
    {
        _analyticsProvider?.OnInterstitialAdsAvailable(placement, available);
        base.OnInterstitialAdsAvailable(placement, available);
    }

    public override void OnInterstitialAdsStarted(string placement, string result)
    {
        _analyticsProvider?.OnInterstitialAdsStarted(placement, result);
        base.OnInterstitialAdsStarted(placement, result);
    }

    public override void OnInterstitialAdsWatched(string placement, string result)
    {
        _analyticsProvider?.OnInterstitialAdsWatched(placement, result);
        // Sends the ad event and submits one watched interstitial to the counters; if the wrapped
        // provider were itself a UAnalyticsProvider, one view would be submitted twice.
        base.OnInterstitialAdsWatched(placement, result);
    }

    public override void OnRewardedAdsAvailable(string placement, bool available)
    {
        _analyticsProvider?.OnRewardedAdsAvailable(placement, available);
        base.OnRewardedAdsAvailable(placement, available);
    }

    public override void OnRewardedAdsStarted(string placement, string result)
    {
        _analyticsProvider?.OnRewardedAdsStarted(placement, result);
        base.OnRewardedAdsStarted(placement, result);
    }

    public override void OnRewardedAdsWatched(string placement, string result)
    {
        _analyticsProvider?.OnRewardedAdsWatched(placement, result);
        base.OnRewardedAdsWatched(placement, result);
    }

    public override void OnAdRevenuePaid(Dictionary<string, object?> purchaseInfo)
    {
        // Both receivers get the same dictionary instance, so an entry changed by the wrapped
        // provider reaches the module changed.
        _analyticsProvider?.OnAdRevenuePaid(purchaseInfo);
        base.OnAdRevenuePaid(purchaseInfo);
    }

    public override void OnBannerLoad()
    {
        _analyticsProvider?.OnBannerLoad();
        base.OnBannerLoad();
    }

    public override void OnBannerAdClicked()
    {
        _analyticsProvider?.OnBannerAdClicked();
        base.OnBannerAdClicked();
    }
}
