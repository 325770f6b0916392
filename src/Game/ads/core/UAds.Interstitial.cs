namespace Modules.Ads;

// Interstitial requests, their countdown, show and completion.
public sealed partial class UAds
{
    /// <summary>
    /// Shows an interstitial when the network has one: after the configured countdown, with the game's
    /// time stopped while it is on screen; <paramref name="onComplete"/> runs when it ends. While no-ads
    /// is on, the configured behaviour decides (run the completion at once, or nothing). When no
    /// interstitial is ready and interchange is on, a rewarded ad is tried in its place (once:
    /// <paramref name="insteadOfRewarded"/> marks a request that is itself a substitute). A request
    /// that cannot be served ends silently, without running the completion.
    /// </summary>
    public void ShowInterstitial(string interstitialPlacement, Action? onComplete = null, string? rewardedPlacement = null, bool insteadOfRewarded = false)
        => RequestInterstitial(interstitialPlacement, onComplete is null ? null : _ => onComplete(), rewardedPlacement, insteadOfRewarded);

    /// <param name="onEnded">Told whether the ad was on screen: false when it never came there after all.</param>
    void RequestInterstitial(string placement, Action<bool>? onEnded, string? rewardedPlacement, bool insteadOfRewarded)
    {
        ArgumentNullException.ThrowIfNull(placement);
        bool available = _adsProvider.InterstitialAvailable;
        _analyticsProvider?.OnInterstitialAdsAvailable(placement, available);

        if (available)
        {
            if (NoAdsEnabled)
            {
                // No-ads never lets an interstitial through: ExecuteAction stands in for it with its completion, the others drop it.
                if (_uAdsConfig.NoAdsBehaviourConfig.Interstitial == NoAdsAdUnitBehaviour.ExecuteAction) onEnded?.Invoke(true);
                return;
            }
            CountDownThenShow(placement, onEnded);
            return;
        }

        if (_uAdsConfig.UseRewardedAndInterstitialAdsInterchangeably && !insteadOfRewarded && _adsProvider.RewardedAvailable)
        {
            string substitute = (rewardedPlacement ?? placement) + _uAdsConfig.DefaultPlacements.InsteadOfInterstitialSuffix;
            // Every report of the rewarded ad ends the interstitial request, with or without reward.
            RequestRewarded(substitute, onEnded is null ? null : _ => onEnded(true), placement, insteadOfInterstitial: true);
        }
    }

    void CountDownThenShow(string placement, Action<bool>? onEnded)
    {
        if (!_uAdsConfig.HasCountdown)
        {
            ShowInterstitialNow(placement, onEnded, availabilityKnown: true);
            return;
        }
        if (_adCountdown is null)
        {
            // A countdown is configured but the resources hold none to draw it: the ad comes at once.
            ShowInterstitialNow(placement, onEnded, availabilityKnown: true);
            return;
        }
        if (_adCountdown.IsAdCountdownActive())
        {
            // The interstitial already counting down serves this request too; two in a row would only annoy.
            Debug.Log($"{LogTag}interstitial '{placement}' not shown: another one is counting down");
            return;
        }
        Debug.Log($"{LogTag}interstitial '{placement}' in {_uAdsConfig.CountdownBeforeInterstitialDurationSeconds:0.#} s");
        _adCountdown.DoCountdown(_uAdsConfig.CountdownBeforeInterstitialDurationSeconds,
            () => ShowInterstitialNow(placement, onEnded, availabilityKnown: false));
    }

    /// <param name="availabilityKnown">False after a countdown: the ad may have expired meanwhile, so the network is asked again.</param>
    void ShowInterstitialNow(string placement, Action<bool>? onEnded, bool availabilityKnown)
    {
        _lastInterstitialPlacement = placement;
        _lastInterstitialAction = onEnded;
        if (!availabilityKnown && !_adsProvider.InterstitialAvailable)
        {
            Debug.LogWarning($"{LogTag}interstitial '{placement}' was no longer ready when its countdown ended; the game goes on");
            EndInterstitialUnseen();
            return;
        }

        FreezeTime();
        _interstitialOnScreen = true;
        Debug.Log($"{LogTag}interstitial '{placement}' on screen, game paused");
        _analyticsProvider?.OnInterstitialAdsStarted(placement, StartedResult);
        try
        {
            _adsProvider.ShowInterstitial(placement);
        }
        catch (Exception exception)
        {
            Debug.LogError($"{LogTag}the ad network failed to show interstitial '{placement}'; the game goes on");
            Debug.LogException(exception);
            if (_interstitialOnScreen) EndInterstitialUnseen();
        }
    }

    // Set while an interstitial handed to the provider waits for its completion or failure report.
    bool _interstitialOnScreen;

    void OnProviderInterstitialCompleted() => Completing(() =>
    {
        _interstitialOnScreen = false;
        Debug.Log($"{LogTag}interstitial '{_lastInterstitialPlacement}' completed, game resumed");
        _lastInterstitialAction?.Invoke(true);
        _analyticsProvider?.OnInterstitialAdsWatched(_lastInterstitialPlacement ?? "", WatchedResult);
        OnShowInterstitial?.Invoke();
    });

    void OnProviderInterstitialFailed()
    {
        if (!_interstitialOnScreen) return;
        Debug.LogWarning($"{LogTag}interstitial '{_lastInterstitialPlacement}' could not be displayed; the game goes on");
        EndInterstitialUnseen();
    }

    /// <summary>An interstitial that never came on screen ends like a watched one, but is not reported as watched.</summary>
    void EndInterstitialUnseen() => Completing(() =>
    {
        _interstitialOnScreen = false;
        _lastInterstitialAction?.Invoke(false);
        OnShowInterstitial?.Invoke();
    });
}
