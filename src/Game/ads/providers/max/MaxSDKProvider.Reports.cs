/*
 * Turns the SDK's ad reports into the provider's own events and keeps interstitials and rewarded
 * ads in supply. The Setup methods attach these handlers and Unsubscribe detaches them. When an
 * interstitial or rewarded ad is hidden or fails to display, listeners are told first and the next
 * load follows; a failed load is tried again after a growing delay. Revenue reports of the four
 * units all go through PayRevenue.
 */
using System.Globalization;

namespace Modules.Ads;

// What the provider does with each report of the SDK.
public sealed partial class MaxSDKProvider
{
    void OnInterstitialLoaded(AdInfo ad)
    {
        interstitialRetryAttempt = 0;
        Log("Interstitial loaded");
    }

    void OnInterstitialLoadFailed(string adUnitIdentifier, AdError error)
    {
        // Counted before the delay is worked out: the first failure gives 1 and a wait of 2
        // seconds, the third gives 3 and 8 seconds. A successful load sets the count back to 0, so
        // the next failure waits 2 seconds again.
        interstitialRetryAttempt++;
        Invoke(nameof(LoadInterstitial), RetryDelaySeconds(interstitialRetryAttempt));
        Log("Interstitial failed to load with error code: " + error.Code);
    }

    void OnInterstitialDisplayFailed(AdInfo ad, AdError error)
    {
        Log("Interstitial failed to display with error code: " + error.Code);
        // The finally block starts the next load even when a listener throws; the exception still
        // leaves this handler afterwards. OnShowInterstitial is not raised on this path.
        try
        {
            OnInterstitialShowFailed?.Invoke();
        }
        finally
        {
            LoadInterstitial();
        }
    }

    void OnInterstitialHidden(AdInfo ad)
    {
        Log("Interstitial dismissed");
        try
        {
            OnShowInterstitial?.Invoke();
        }
        finally
        {
            // Whatever a listener did, the next interstitial loads.
            LoadInterstitial();
        }
    }

    void OnRewardedLoaded(AdInfo ad)
    {
        rewardedRetryAttempt = 0;
        Log("Rewarded ad loaded");
    }

    void OnRewardedLoadFailed(string adUnitIdentifier, AdError error)
    {
        rewardedRetryAttempt++;
        Invoke(nameof(LoadRewardedAd), RetryDelaySeconds(rewardedRetryAttempt));
        Log("Rewarded ad failed to load with error code: " + error.Code);
    }

    void OnRewardedDisplayFailed(AdInfo ad, AdError error)
    {
        Log("Rewarded ad failed to display with error code: " + error.Code);
        try
        {
            OnRewardedShowFailed?.Invoke();
        }
        finally
        {
            LoadRewardedAd();
        }
    }

    void OnRewardedDisplayed(AdInfo ad) => Log("Rewarded ad displayed");

    void OnRewardedClicked(AdInfo ad) => Log("Rewarded ad clicked");

    void OnRewardedReceivedReward(AdInfo ad)
    {
        try
        {
            // An ad that grants its reward and is then hidden raises OnShowRewarded twice, with
            // true here and with false from OnRewardedHidden, and OnCloseRewarded after each.
            OnShowRewarded?.Invoke(true);
            OnCloseRewarded?.Invoke();
        }
        finally
        {
            _hasReward = true;
            Log("Rewarded ad received reward");
        }
    }

    void OnRewardedHidden(AdInfo ad)
    {
        try
        {
            // Raised with false on every dismissal, whatever _hasReward holds; here the flag only
            // feeds the log line.
            OnShowRewarded?.Invoke(false);
            OnCloseRewarded?.Invoke();
            Log(string.Format(CultureInfo.InvariantCulture, "Rewarded ad dismissed; hasReward = {0}", _hasReward));
        }
        finally
        {
            // Cleared even if a listener threw, so one ad's reward does not show up in the next
            // ad's dismissal log.
            _hasReward = false;
            LoadRewardedAd();
        }
    }

    void OnBannerLoaded(AdInfo ad)
    {
        Log("Banner ad loaded");
        OnBannerLoad?.Invoke();
    }

    // Banners and MRECs load and refresh by themselves: the provider never loads them again.
    void OnBannerLoadFailed(string adUnitIdentifier, AdError error) => Log("Banner ad failed to load with error code: " + error.Code);

    void OnBannerClicked(AdInfo ad)
    {
        Log("Banner ad clicked");
        OnBannerClick?.Invoke();
    }

    void OnMRecLoaded(AdInfo ad) => LogAlways("MRec ad loaded");

    void OnMRecLoadFailed(string adUnitIdentifier, AdError error) => LogAlways("MRec ad failed to load with error code: " + error.Code);

    void OnMRecClicked(AdInfo ad) => LogAlways("MRec ad clicked");

    /// <summary>
    /// PayRevenue logs before it checks the amount, so the line appears even when the revenue is
    /// unknown and no record is raised.
    /// </summary>
    void OnInterstitialRevenuePaid(AdInfo ad) => PayRevenue(ad, "Interstitial revenue paid");

    void OnRewardedRevenuePaid(AdInfo ad) => PayRevenue(ad, "Rewarded ad revenue paid");

    void OnBannerRevenuePaid(AdInfo ad) => PayRevenue(ad, "Banner ad revenue paid");

    void OnMRecRevenuePaid(AdInfo ad) => PayRevenue(ad, "MRec ad revenue paid");
}
