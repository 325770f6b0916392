namespace Coilclash.Engine;

/// <summary>
/// How the simulated ad network behaves: how long it takes to start and to load an ad, how often a
/// load fills and why it fails when it does not, how often a show fails, whether the player must be
/// asked for consent and from which country, how long each kind of ad lasts, what impressions earn,
/// and where its banner and medium rectangle sit. Times are seconds of real time. Read from the
/// game's configuration.
/// </summary>
public sealed class SimulatedAdNetworkConfig : ConfigAsset, IConfigCheck
{
    /// <summary>Where the game's configuration registers it.</summary>
    public const string AssetPath = "Config/SimulatedAdNetwork";

    /// <summary>The start-up waits for the network's start on every launch: five seconds is a slow network already.</summary>
    public const double LongestStartSeconds = 5;

    /// <summary>Seconds after a rewarded ad's reward until its card goes by itself.</summary>
    public const double LongestRewardedEndSeconds = 10;

    /// <summary>A banner or MREC shows a new ad at most once a second, so that impressions never crowd the analytics events.</summary>
    public const double ShortestRefreshSeconds = 1;

    public const double LongestRefreshSeconds = 3600;

    /// <summary>Seconds from the SDK's start call to its start report.</summary>
    [ConfigRange(0, LongestStartSeconds)]
    public float StartSeconds = 0.2f;

    /// <summary>Seconds a load takes, drawn for each load.</summary>
    public AdNetworkRange LoadSeconds = new(0.5f, 2.5f);

    /// <summary>The share of loads that bring an ad, 0 to 1.</summary>
    [ConfigRange(0, 1)]
    public float FillRate = 0.8f;

    /// <summary>Why a load that brings nothing failed, drawn from this list (repeat a code to make it likelier).</summary>
    public List<AdErrorCode> FailureCodes = [AdErrorCode.NoFill, AdErrorCode.NetworkTimeout, AdErrorCode.NetworkError];

    /// <summary>The share of shows whose ad never comes on screen, 0 to 1.</summary>
    [ConfigRange(0, 1)]
    public float DisplayFailureRate = 0.03f;

    /// <summary>Whether the player must be asked for consent before ads are served.</summary>
    public bool ConsentApplies = true;

    /// <summary>The player's country as the network reports it (two letters).</summary>
    public string CountryCode = "DE";

    /// <summary>The demand sources said to have filled an ad, drawn for each ad.</summary>
    public List<string> NetworkNames = ["Sim Exchange"];

    /// <summary>Seconds an interstitial plays before its close button appears.</summary>
    public AdNetworkRange InterstitialSeconds = new(5f, 8f);

    /// <summary>Seconds a rewarded ad plays until its reward.</summary>
    public AdNetworkRange RewardedSeconds = new(10f, 15f);

    /// <summary>Seconds the rewarded ad's card shows the earned reward before it closes by itself.</summary>
    [ConfigRange(0, LongestRewardedEndSeconds)]
    public float RewardedEndSeconds = 1f;

    /// <summary>Seconds between two impressions of a banner or medium rectangle on screen.</summary>
    [ConfigRange(ShortestRefreshSeconds, LongestRefreshSeconds)]
    public float AdViewRefreshSeconds = 30f;

    public AdNetworkRevenue RevenuePerImpression = new();

    public AdViewLayout Banner = new(640f, 60f);

    public AdViewLayout MRec = new(300f, 250f, 120f);

    void IConfigCheck.Check(ConfigProblems problems)
    {
        LoadSeconds.Check(problems, nameof(LoadSeconds));
        if (FailureCodes.Count == 0 && (FillRate < 1f || DisplayFailureRate > 0f))
            problems.Add(nameof(FailureCodes), "name at least one failure code: loads or shows can fail");
        if (CountryCode.Length != 2 || !CountryCode.All(char.IsAsciiLetterUpper))
            problems.Add(nameof(CountryCode), $"expected two capital letters (such as \"DE\"), got \"{CountryCode}\"");
        if (NetworkNames.Count == 0) problems.Add(nameof(NetworkNames), "name at least one network");
        for (int i = 0; i < NetworkNames.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(NetworkNames[i])) problems.Add($"{nameof(NetworkNames)}[{i}]", "expected a network name, got nothing");
        }
        InterstitialSeconds.Check(problems, nameof(InterstitialSeconds));
        RewardedSeconds.Check(problems, nameof(RewardedSeconds));
    }
}
