namespace Modules.Ads;

/// <summary>What each ad unit does while no-ads is on.</summary>
[Serializable]
public sealed class NoAdsBehaviourConfig
{
    /// <summary>By default a bought no-ads runs the interstitial's completion as if it had been watched.</summary>
    public NoAdsAdUnitBehaviour Interstitial = NoAdsAdUnitBehaviour.ExecuteAction;

    /// <summary>Rewarded ads are the player's choice, so by default they keep working.</summary>
    public NoAdsAdUnitBehaviour Rewarded = NoAdsAdUnitBehaviour.ShowAdAsUsual;

    public BannerBehaviour Banner = BannerBehaviour.Disabled;

    public BannerBehaviour MREC = BannerBehaviour.Disabled;
}
