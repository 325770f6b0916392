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

    /// <summary>Seconds from the SDK's start call to its start report.</summary>
    public float StartSeconds = 0.2f;

    /// <summary>Seconds a load takes, drawn for each load.</summary>
    public AdNetworkRange LoadSeconds = new(0.5f, 2.5f);

    /// <summary>The share of loads that bring an ad, 0 to 1.</summary>
    public float FillRate = 0.8f;

    /// <summary>Why a load that brings nothing failed, drawn from this list (repeat a code to make it likelier).</summary>
    public List<AdErrorCode> FailureCodes = [AdErrorCode.NoFill, AdErrorCode.NetworkTimeout, AdErrorCode.NetworkError];

    /// <summary>The share of shows whose ad never comes on screen, 0 to 1.</summary>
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
    public float RewardedEndSeconds = 1f;

    /// <summary>Seconds between two impressions of a banner or medium rectangle on screen.</summary>
    public float AdViewRefreshSeconds = 30f;

    public AdNetworkRevenue RevenuePerImpression = new();

    public AdViewLayout Banner = new(640f, 60f);

    public AdViewLayout MRec = new(300f, 250f, 110f);

    void IConfigCheck.Check(ConfigProblems problems)
    {
        NotNegative(problems, nameof(StartSeconds), StartSeconds);
        LoadSeconds.Check(problems, nameof(LoadSeconds));
        Share(problems, nameof(FillRate), FillRate);
        Share(problems, nameof(DisplayFailureRate), DisplayFailureRate);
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
        NotNegative(problems, nameof(RewardedEndSeconds), RewardedEndSeconds);
        if (!(AdViewRefreshSeconds > 0f) || float.IsInfinity(AdViewRefreshSeconds))
            problems.Add(nameof(AdViewRefreshSeconds), $"expected more than 0 seconds, got {AdViewRefreshSeconds}");
        RevenuePerImpression.Check(problems, nameof(RevenuePerImpression));
        Banner.Check(problems, nameof(Banner));
        MRec.Check(problems, nameof(MRec));
    }

    static void NotNegative(ConfigProblems problems, string path, float value)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) problems.Add(path, $"expected 0 or more seconds, got {value}");
    }

    static void Share(ConfigProblems problems, string path, float value)
    {
        if (!(value >= 0f && value <= 1f)) problems.Add(path, $"expected a share from 0 to 1, got {value}");
    }
}
