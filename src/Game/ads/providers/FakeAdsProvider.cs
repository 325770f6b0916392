namespace Modules.Ads;

/// <summary>
/// A provider without a network: every ad is available and completes inside its show call (a
/// rewarded ad with its reward). It never reports revenue or banners. Used when the resources hold
/// no provider factory, and by builds that show no real ads.
/// </summary>
public sealed class FakeAdsProvider : IAdsProvider
{
    public bool InterstitialAvailable => true;

    public bool RewardedAvailable => true;

    public event Action<bool>? OnShowRewarded;

    public event Action? OnShowInterstitial;

    // Part of the contract; a provider without a network never raises these.
    public event Action<Dictionary<string, object?>>? OnAdRevenuePaid { add { } remove { } }

    public event Action? OnBannerLoad { add { } remove { } }

    public event Action? OnBannerClick { add { } remove { } }

    public void ShowInterstitial(string placement)
    {
        Debug.Log("FakeAdsProvider: interstitial shown");
        OnShowInterstitial?.Invoke();
    }

    public void ShowRewarded(string placement)
    {
        Debug.Log("FakeAdsProvider: rewarded shown");
        OnShowRewarded?.Invoke(true);
    }

    public void SetBanner(bool bannerEnabled) => Debug.Log($"FakeAdsProvider: BannerEnabled-{bannerEnabled}");

    public void SetMRECAds(bool enabled) => Debug.Log($"FakeAdsProvider: MRECEnabled-{enabled}");
}
