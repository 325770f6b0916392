/*
 * Turns each report into one line of text in the shared journal, where tests compare its order
 * with network, countdown and completion entries. Revenue is the exception: its line holds only
 * the number of fields, and the record itself is kept in LastRevenue.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>Writes every report of the ads core to the journal.</summary>
public sealed class RecordingAnalyticsProvider(AdJournal journal) : IAnalyticsProvider
{
    public void OnInterstitialAdsAvailable(string placement, bool available) => journal.Add($"report interstitial available {placement} {available}");
    /// <summary>
    /// The result serves as the verb, so started and watched lines differ only by the text passed
    /// in, such as "start" or "watched".
    /// </summary>
    public void OnInterstitialAdsStarted(string placement, string result) => journal.Add($"report interstitial {result} {placement}");
    public void OnInterstitialAdsWatched(string placement, string result) => journal.Add($"report interstitial {result} {placement}");
    public void OnRewardedAdsAvailable(string placement, bool available) => journal.Add($"report rewarded available {placement} {available}");
    public void OnRewardedAdsStarted(string placement, string result) => journal.Add($"report rewarded {result} {placement}");
    public void OnRewardedAdsWatched(string placement, string result) => journal.Add($"report rewarded {result} {placement}");
    /// <summary>The revenue record reported last, as it came.</summary>
    public Dictionary<string, object?>? LastRevenue { get; private set; }

    public void OnAdRevenuePaid(Dictionary<string, object?> purchaseInfo)
    {
        // Stored before the entry is written, so a listener on Added can already read it.
        LastRevenue = purchaseInfo;
        journal.Add($"report revenue {purchaseInfo.Count}");
    }
    public void OnBannerLoad() => journal.Add("report banner loaded");
    public void OnBannerAdClicked() => journal.Add("report banner clicked");
}
