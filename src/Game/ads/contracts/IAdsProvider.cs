namespace Modules.Ads;

/// <summary>
/// The one piece of the module that talks to an ad network: availability, showing, banner and MREC
/// switches, and the network's reports. Reports arrive on the main thread.
/// </summary>
public interface IAdsProvider
{
    /// <summary>An interstitial is loaded and ready.</summary>
    bool InterstitialAvailable { get; }

    /// <summary>A rewarded ad is loaded and ready.</summary>
    bool RewardedAvailable { get; }

    /// <summary>A rewarded ad's completion; the flag tells whether the reward was granted.</summary>
    event Action<bool>? OnShowRewarded;

    /// <summary>An interstitial's completion.</summary>
    event Action? OnShowInterstitial;

    /// <summary>The revenue record of one paid impression.</summary>
    event Action<Dictionary<string, object?>>? OnAdRevenuePaid;

    event Action? OnBannerLoad;

    event Action? OnBannerClick;

    void ShowInterstitial(string placement);

    void ShowRewarded(string placement);

    void SetBanner(bool bannerEnabled);

    /// <summary>Shows or hides the medium rectangle.</summary>
    void SetMRECAds(bool enabled);
}
