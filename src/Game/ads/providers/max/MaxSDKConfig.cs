namespace Modules.Ads;

/// <summary>
/// The settings of the MAX provider: the project's SDK key, the ad unit identifiers of both
/// platforms (this build reads the Android ones; an empty banner or MREC identifier turns that unit
/// off), the banner's colour and the places of the banner and the MREC, whether the provider logs
/// its reports, and whether it asks the consent dialog once the SDK has started. The key and the
/// identifiers are project data: they are never logged.
/// </summary>
[Serializable]
public sealed class MaxSDKConfig
{
    public string MaxSDKKey = "ENTER_MAX_SDK_KEY_HERE";

    public string IOS_InterstitialAdUnitId = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string IOS_RewardedAdUnitId = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string IOS_BannerAdUnitId = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string IOS_MRECADUnitID = "";

    public string Android_InterstitialAdUnitId = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string Android_RewardedAdUnitId = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string Android_BannerAdUnitId = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string Android_MRECADUnitID = "";

    public Color BannerBackgroundColor = Color.white;

    public AdViewPosition BannerPosition = AdViewPosition.BottomCenter;

    public AdViewPosition MRECPosition = AdViewPosition.CenterLeft;

    /// <summary>Log the provider's reports (a few of them are logged whatever this says).</summary>
    public bool ProviderLogging = true;

    /// <summary>Consult the consent dialog once the SDK has started.</summary>
    public bool CheckGDPR;

    public string InterstitialAdUnitId => Android_InterstitialAdUnitId;

    public string RewardedAdUnitId => Android_RewardedAdUnitId;

    public string BannerAdUnitId => Android_BannerAdUnitId;

    public string MRECAdUnitUD => Android_MRECADUnitID;
}
