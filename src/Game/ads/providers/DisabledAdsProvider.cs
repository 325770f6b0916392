namespace Modules.Ads;

/// <summary>
/// The provider of a build with ads turned off: no ad is ever available, so every request ends
/// silently, and the banner and the MREC never show. It never reports anything.
/// </summary>
public sealed class DisabledAdsProvider : IAdsProvider
{
    public bool InterstitialAvailable => false;

    public bool RewardedAvailable => false;

    // Part of the contract; a provider without ads never raises them.
    public event Action<bool>? OnShowRewarded { add { } remove { } }

    public event Action? OnShowInterstitial { add { } remove { } }

    public event Action<Dictionary<string, object?>>? OnAdRevenuePaid { add { } remove { } }

    public event Action? OnBannerLoad { add { } remove { } }

    public event Action? OnBannerClick { add { } remove { } }

    public void ShowInterstitial(string placement) { }

    public void ShowRewarded(string placement) { }

    public void SetBanner(bool bannerEnabled) { }

    public void SetMRECAds(bool enabled) { }
}
