namespace Modules.Ads;

/// <summary>Placement names handed to the ad network and to analytics, and the suffixes of substitute requests.</summary>
[Serializable]
public sealed class PlacementsConfig
{
    public string DefaultInterstitial = "default_inter";
    public string DefaultRewarded = "default_rewarded";
    public string InterstitialOnFinish = "level_finish";
    public string RewardedRespawn = "respawn";
    public string GoldInStore = "get_gold_store";
    public string GoldInLevel = "get_gold_gameplay";
    public string SkinInStore = "get_skin_store";
    public string SkinOnFinish = "get_skin_finish";
    public string ExtraGoldOnFinish = "get_extra_gold_finish";
    public string ItemUpgrade = "item_upgrade";

    /// <summary>Appended to the placement of a rewarded ad shown in place of an interstitial.</summary>
    public string InsteadOfInterstitialSuffix = "_i";

    /// <summary>Appended to the placement of an interstitial shown in place of a rewarded ad.</summary>
    public string InsteadOfRewardedSuffix = "_r";
}
