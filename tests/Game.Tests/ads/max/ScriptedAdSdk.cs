/*
 * Replaces the ad SDK with one that does nothing by itself: calls are only written down, a load
 * never fills, and a shown ad never closes. A test sets readiness through Ready, begins with
 * Start, and raises outcomes through the four report objects. Code under test sees only the
 * interface, so its behaviour can be read from the order and times of the recorded calls.
 */
namespace Coilclash.Game.Tests.ads.max;

/// <summary>
/// An ad SDK whose start, readiness and reports the test drives. Every call is written to
/// <see cref="Calls"/> (identifiers included, as the test knows them) with the game's time.
/// </summary>
public sealed class ScriptedAdSdk : IAdMediationSdk
{
    public const string Key = "test-sdk-key-51f0c2";
    /// <summary>
    /// The unit identifiers share the "unit-" prefix, which the logging test searches for to detect
    /// one that leaked into the log.
    /// </summary>
    public const string Interstitial = "unit-inter";
    public const string Rewarded = "unit-rewarded";
    public const string Banner = "unit-banner";
    public const string MRec = "unit-mrec";

    /// <summary>
    /// One list for all units, in call order. Tests clear it to look only at what a later step
    /// causes.
    /// </summary>
    public List<(string Call, float Time)> Calls { get; } = new();

    /// <summary>
    /// Shared by interstitial and rewarded units. Loading does not add to it and showing removes
    /// from it, so a test must add the unit again before a second show.
    /// </summary>
    public HashSet<string> Ready { get; } = new();

    public event Action<AdSdkConfiguration>? OnSdkInitialized;

    public bool IsInitialized { get; private set; }

    public AdUnitReports InterstitialReports { get; } = new();

    public AdUnitReports RewardedReports { get; } = new();

    public AdUnitReports BannerReports { get; } = new();

    public AdUnitReports MRecReports { get; } = new();

    /// <summary>The calls, without their times.</summary>
    public IEnumerable<string> Names => Calls.Select(c => c.Call);

    /// <summary>The SDK's start report.</summary>
    public void Start(bool consentApplies = false, string country = "NL")
    {
        // Set before the event, so a handler that reads IsInitialized already sees true.
        IsInitialized = true;
        // Handlers run inside this call, so their SDK calls are recorded when Start returns. A
        // provider that subscribes later misses the report.
        OnSdkInitialized?.Invoke(new AdSdkConfiguration(consentApplies, country));
    }

    /// <summary>
    /// The default revenue is above zero, so an ad made without one counts as a valid payment.
    /// </summary>
    public static AdInfo Ad(string unit, double revenue = 0.01) => new(unit, "Test Network", "a placement", revenue);

    public void SetSdkKey(string sdkKey) => Record($"key {sdkKey}");

    public void InitializeSdk() => Record("initialize");

    public void SetHasUserConsent(bool hasUserConsent) => Record($"consent {hasUserConsent}");

    public void LoadInterstitial(string adUnitIdentifier) => Record($"load {adUnitIdentifier}");

    public bool IsInterstitialReady(string adUnitIdentifier) => Ready.Contains(adUnitIdentifier);

    public void ShowInterstitial(string adUnitIdentifier) => Show(adUnitIdentifier);

    /// <summary>
    /// Records the same text as an interstitial load; only the identifier tells them apart.
    /// </summary>
    public void LoadRewardedAd(string adUnitIdentifier) => Record($"load {adUnitIdentifier}");

    public bool IsRewardedAdReady(string adUnitIdentifier) => Ready.Contains(adUnitIdentifier);

    public void ShowRewardedAd(string adUnitIdentifier) => Show(adUnitIdentifier);

    public void CreateBanner(string adUnitIdentifier, AdViewPosition position) => Record($"create {adUnitIdentifier} {position}");

    /// <summary>
    /// The colour itself is not recorded, so a test can see that it was set but not to what.
    /// </summary>
    public void SetBannerBackgroundColor(string adUnitIdentifier, Color color) => Record($"colour {adUnitIdentifier}");

    public void ShowBanner(string adUnitIdentifier) => Record($"show {adUnitIdentifier}");

    public void HideBanner(string adUnitIdentifier) => Record($"hide {adUnitIdentifier}");

    public void CreateMRec(string adUnitIdentifier, AdViewPosition position) => Record($"create {adUnitIdentifier} {position}");

    public void ShowMRec(string adUnitIdentifier) => Record($"show {adUnitIdentifier}");

    public void HideMRec(string adUnitIdentifier) => Record($"hide {adUnitIdentifier}");

    public void ShowMediationDebugger() => Record("debugger");

    /// <summary>
    /// Readiness is used up but not checked, so a show of a unit that was not ready is still
    /// recorded and a test can catch it. Banner and MREC shows bypass this, as they have no
    /// readiness.
    /// </summary>
    void Show(string unit)
    {
        Ready.Remove(unit);
        Record($"show {unit}");
    }

    void Record(string call) => Calls.Add((call, Time.time));
}
