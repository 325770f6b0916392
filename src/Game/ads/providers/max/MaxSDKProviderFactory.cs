namespace Modules.Ads;

/// <summary>
/// The provider factory asset of the MAX provider, holding its settings. Read strictly: the SDK key
/// and the interstitial and rewarded identifiers may not be empty (an empty banner or MREC
/// identifier turns that unit off).
/// </summary>
public sealed class MaxSDKProviderFactory : ASOAdsProviderFactory, IConfigCheck
{
    /// <summary>Where content tools list this kind of asset.</summary>
    public const string MenuName = "UAds/Integrations/MAXSDKProviderFactory";

    /// <summary>The name content gives the asset in the module's resource folder.</summary>
    public const string DefaultAssetName = "MaxSDKProviderFactory";

    public const string ProviderObjectName = "MaxSDKProvider";

    public MaxSDKConfig _maxSDKConfig = new();

    /// <summary>A provider on an object of its own, kept across scene loads, started with these settings.</summary>
    public override IAdsProvider CreateProvider()
    {
        var go = new GameObject(ProviderObjectName);
        DontDestroyOnLoad(go);
        var provider = go.AddComponent<MaxSDKProvider>();
        provider.Init(_maxSDKConfig);
        return provider;
    }

    void IConfigCheck.Check(ConfigProblems problems)
    {
        const string path = nameof(_maxSDKConfig);
        if (_maxSDKConfig.MaxSDKKey.Trim().Length == 0) problems.Add($"{path}.{nameof(MaxSDKConfig.MaxSDKKey)}", "the SDK key is empty");
        if (_maxSDKConfig.InterstitialAdUnitId.Trim().Length == 0)
            problems.Add($"{path}.{nameof(MaxSDKConfig.Android_InterstitialAdUnitId)}", "the interstitial ad unit identifier is empty");
        if (_maxSDKConfig.RewardedAdUnitId.Trim().Length == 0)
            problems.Add($"{path}.{nameof(MaxSDKConfig.Android_RewardedAdUnitId)}", "the rewarded ad unit identifier is empty");
    }
}
