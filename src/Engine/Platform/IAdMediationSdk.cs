namespace Coilclash.Engine;

/// <summary>
/// The ad mediation SDK the game's ad provider talks to: starting it with the project's key, the
/// consent answer, and per ad unit (by its identifier) loading, the ready query and showing of
/// interstitial and rewarded ads, the banner and the medium rectangle (MREC), their reports, and the
/// mediation debugger. The engine ships one without a network (<see cref="OfflineAdMediationSdk"/>);
/// a host wires another in through <see cref="PlatformServices.AdMediation"/> before the game
/// starts. Calls and reports happen on the main thread; reports never arrive inside the call that
/// caused them, but on a later frame, as a network's answers do.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Raised once, after <see cref="InitializeSdk"/>, when the SDK has started.</summary>
    event Action<AdSdkConfiguration>? OnSdkInitialized;

    bool IsInitialized { get; }

    /// <summary>The project's key with the ad network; kept by the SDK and never shown or logged.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the SDK; <see cref="OnSdkInitialized"/> follows.</summary>
    void InitializeSdk();

    /// <summary>Tells the SDK whether the player has consented to personalised ads.</summary>
    void SetHasUserConsent(bool hasUserConsent);

    AdUnitReports InterstitialReports { get; }

    AdUnitReports RewardedReports { get; }

    AdUnitReports BannerReports { get; }

    AdUnitReports MRecReports { get; }

    void LoadInterstitial(string adUnitIdentifier);

    bool IsInterstitialReady(string adUnitIdentifier);

    void ShowInterstitial(string adUnitIdentifier);

    void LoadRewardedAd(string adUnitIdentifier);

    bool IsRewardedAdReady(string adUnitIdentifier);

    void ShowRewardedAd(string adUnitIdentifier);

    /// <summary>Creates the banner of a unit at a place in the window; it loads by itself and stays hidden until shown.</summary>
    void CreateBanner(string adUnitIdentifier, AdViewPosition position);

    void SetBannerBackgroundColor(string adUnitIdentifier, Color color);

    void ShowBanner(string adUnitIdentifier);

    void HideBanner(string adUnitIdentifier);

    /// <summary>Creates the medium rectangle of a unit at a place in the window; it loads by itself and stays hidden until shown.</summary>
    void CreateMRec(string adUnitIdentifier, AdViewPosition position);

    void ShowMRec(string adUnitIdentifier);

    void HideMRec(string adUnitIdentifier);

    /// <summary>Opens the SDK's own view of its ad units, their load states and failures.</summary>
    void ShowMediationDebugger();
}
