namespace Modules.Ads;

/// <summary>Paces conditional interstitials.</summary>
public interface IInterstitialShowDecider
{
    /// <summary>Asks for a paced interstitial; true when it was passed on to the ads core.</summary>
    bool TryShowInterstitial(int currentLevel, string interstitialPlacement, Action? onShow = null, string? rewardedPlacement = null);

    /// <summary>Restarts the pacing timer.</summary>
    void OnShowInterstitial();

    /// <summary>Refuses the next request.</summary>
    void IgnoreNextCall();

    /// <summary>Restarts the pacing timer.</summary>
    void ResetTimer();
}
