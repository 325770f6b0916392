using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>
/// A provider whose availability the test sets and whose reports the test sends (or sends at once
/// from inside a show). Writes every call to the journal, with the game's time scale at that moment.
/// </summary>
public sealed class ScriptedAdsProvider(AdJournal journal) : IAdsProvider, IAdShowFailureReports
{
    /// <summary>Which factory made it, for lookup tests.</summary>
    public string Tag { get; init; } = "";

    public bool Interstitial { get; set; } = true;
    public bool Rewarded { get; set; } = true;

    /// <summary>Raised inside the show call, like a network with nothing to display.</summary>
    public bool CompleteAtOnce { get; set; }

    public bool ThrowOnShow { get; set; }

    public bool InterstitialAvailable => Interstitial;
    public bool RewardedAvailable => Rewarded;

    public event Action<bool>? OnShowRewarded;
    public event Action? OnShowInterstitial;
    public event Action<Dictionary<string, object?>>? OnAdRevenuePaid;
    public event Action? OnBannerLoad;
    public event Action? OnBannerClick;
    public event Action? OnInterstitialShowFailed;
    public event Action? OnRewardedShowFailed;

    public void ShowInterstitial(string placement)
    {
        journal.Add($"network shows interstitial {placement} at scale {Time.timeScale}");
        if (ThrowOnShow) throw new InvalidOperationException("the network is down");
        if (CompleteAtOnce) CompleteInterstitial();
    }

    public void ShowRewarded(string placement)
    {
        journal.Add($"network shows rewarded {placement} at scale {Time.timeScale}");
        if (ThrowOnShow) throw new InvalidOperationException("the network is down");
        if (CompleteAtOnce) CompleteRewarded(true);
    }

    public void SetBanner(bool bannerEnabled) => journal.Add($"banner {bannerEnabled}");

    public void SetMRECAds(bool enabled) => journal.Add($"mrec {enabled}");

    public void CompleteInterstitial() => OnShowInterstitial?.Invoke();

    public void CompleteRewarded(bool hasReward) => OnShowRewarded?.Invoke(hasReward);

    public void FailInterstitial() => OnInterstitialShowFailed?.Invoke();

    public void FailRewarded() => OnRewardedShowFailed?.Invoke();

    public void PayRevenue(Dictionary<string, object?> record) => OnAdRevenuePaid?.Invoke(record);

    public void LoadBanner() => OnBannerLoad?.Invoke();

    public void ClickBanner() => OnBannerClick?.Invoke();
}
