namespace Modules.Ads;

/// <summary>
/// Lets a conditional interstitial through only from a minimum level on and only once enough real
/// time (not slowed or stopped by the time scale) has passed since the pacing timer was last
/// restarted. The timer starts when the decider is made, so the first ad waits too; every passed
/// request, completed interstitial and rewarded completion restarts it.
/// </summary>
public sealed class DefaultInterstitialShowDecider : IInterstitialShowDecider
{
    float _lastShowTime;
    bool _ignoreNextCall;
    readonly UAds _adsService;
    readonly InterstitialShowDeciderConfig _config;

    public DefaultInterstitialShowDecider(UAds adsService, InterstitialShowDeciderConfig config)
    {
        ArgumentNullException.ThrowIfNull(adsService);
        ArgumentNullException.ThrowIfNull(config);
        _adsService = adsService;
        _config = config;
        _lastShowTime = Now;
        _ignoreNextCall = config.IgnoreFirstCall;
    }

    static float Now => Time.realtimeSinceStartup;

    /// <summary>
    /// Passes the request to the ads core when the level and the time allow it, and restarts the wait.
    /// True when it was passed on, even if the core then shows nothing (no ad ready, no-ads).
    /// </summary>
    public bool TryShowInterstitial(int currentLevel, string interstitialPlacement, Action? onShow = null, string? rewardedPlacement = null)
    {
        if (_ignoreNextCall)
        {
            _ignoreNextCall = false;
            Debug.Log($"{UAds.LogTag}interstitial '{interstitialPlacement}' for level {currentLevel} skipped: the first request is ignored");
            return false;
        }
        if (currentLevel < _config.MinLevelToShow)
        {
            Debug.Log($"{UAds.LogTag}interstitial '{interstitialPlacement}' for level {currentLevel} skipped: ads start at level {_config.MinLevelToShow}");
            return false;
        }
        float now = Now;
        float waited = now - _lastShowTime;
        if (waited < _config.TimeBetweenAds)
        {
            Debug.Log($"{UAds.LogTag}interstitial '{interstitialPlacement}' for level {currentLevel} skipped at {now:0.0} s: {waited:0.0} s since the last ad, {_config.TimeBetweenAds:0.#} s needed");
            return false;
        }

        Debug.Log($"{UAds.LogTag}interstitial '{interstitialPlacement}' for level {currentLevel} requested at {now:0.0} s, {waited:0.0} s since the last ad or the start");
        _lastShowTime = now;
        _adsService.ShowInterstitial(interstitialPlacement, () =>
        {
            _lastShowTime = Now;
            onShow?.Invoke();
        }, rewardedPlacement);
        _lastShowTime = Now;
        return true;
    }

    public void OnShowInterstitial() => _lastShowTime = Now;

    public void IgnoreNextCall() => _ignoreNextCall = true;

    public void ResetTimer() => _lastShowTime = Now;
}
