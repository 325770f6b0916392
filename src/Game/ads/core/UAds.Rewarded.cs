namespace Modules.Ads;

// Rewarded requests, show and completion.
public sealed partial class UAds
{
    /// <summary>
    /// Shows a rewarded ad when the network has one, with the game's time stopped while it is on
    /// screen; <paramref name="onComplete"/> runs for every completion report, told whether the reward
    /// was granted (a network may report a granted reward and then the close, so it can run twice).
    /// While no-ads is on, the configured behaviour decides (show as usual, grant the reward without
    /// an ad, or nothing). When no rewarded ad is ready and interchange is on, an interstitial is tried
    /// in its place and grants the reward once it was watched. A request that cannot be served ends
    /// silently, without running the completion.
    /// </summary>
    public void ShowRewarded(string rewardedPlacement, Action<bool>? onComplete, string? interstitialPlacement = null, bool insteadOfInterstitial = false)
        => RequestRewarded(rewardedPlacement, onComplete, interstitialPlacement, insteadOfInterstitial);

    void RequestRewarded(string placement, Action<bool>? onComplete, string? interstitialPlacement, bool insteadOfInterstitial)
    {
        ArgumentNullException.ThrowIfNull(placement);
        bool available = _adsProvider.RewardedAvailable;
        _analyticsProvider?.OnRewardedAdsAvailable(placement, available);

        if (available)
        {
            var behaviour = _uAdsConfig.NoAdsBehaviourConfig.Rewarded;
            if (!NoAdsEnabled || behaviour == NoAdsAdUnitBehaviour.ShowAdAsUsual) ShowRewardedNow(placement, onComplete);
            else if (behaviour == NoAdsAdUnitBehaviour.ExecuteAction) onComplete?.Invoke(true);
            return;
        }

        if (_uAdsConfig.UseRewardedAndInterstitialAdsInterchangeably && !insteadOfInterstitial && _adsProvider.InterstitialAvailable)
        {
            string substitute = (interstitialPlacement ?? placement) + _uAdsConfig.DefaultPlacements.InsteadOfRewardedSuffix;
            // A watched interstitial earns the reward; one that never came on screen earns nothing.
            RequestInterstitial(substitute, onComplete is null ? null : shown => { if (shown) onComplete(true); }, placement, insteadOfRewarded: true);
        }
    }

    void ShowRewardedNow(string placement, Action<bool>? onComplete)
    {
        _lastRewardedAction = onComplete;
        _lastRewardedPlacement = placement;
        FreezeTime();
        _rewardedOnScreen = true;
        Debug.Log($"{LogTag}rewarded ad '{placement}' on screen, game paused");
        _analyticsProvider?.OnRewardedAdsStarted(placement, StartedResult);
        try
        {
            _adsProvider.ShowRewarded(placement);
        }
        catch (Exception exception)
        {
            Debug.LogError($"{LogTag}the ad network failed to show rewarded ad '{placement}'; the game goes on without a reward");
            Debug.LogException(exception);
            if (_rewardedOnScreen) EndRewardedUnseen();
        }
    }

    // Set while a rewarded ad handed to the provider waits for its first completion or a failure report.
    bool _rewardedOnScreen;

    void OnProviderRewardedCompleted(bool hasReward) => Completing(() =>
    {
        _rewardedOnScreen = false;
        Debug.Log($"{LogTag}rewarded ad '{_lastRewardedPlacement}' completed (reward: {hasReward}), game resumed");
        _lastRewardedAction?.Invoke(hasReward);
        _analyticsProvider?.OnRewardedAdsWatched(_lastRewardedPlacement ?? "", WatchedResult);
        OnShowRewarded?.Invoke(hasReward);
    });

    void OnProviderRewardedFailed()
    {
        if (!_rewardedOnScreen) return;
        Debug.LogWarning($"{LogTag}rewarded ad '{_lastRewardedPlacement}' could not be displayed; the game goes on without a reward");
        EndRewardedUnseen();
    }

    /// <summary>A rewarded ad that never came on screen ends without a reward and is not reported as watched.</summary>
    void EndRewardedUnseen() => Completing(() =>
    {
        _rewardedOnScreen = false;
        _lastRewardedAction?.Invoke(false);
        OnShowRewarded?.Invoke(false);
    });
}
