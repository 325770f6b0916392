namespace Modules.Ads;

// The no-ads, banner and MREC switches.
public sealed partial class UAds
{
    /// <summary>
    /// Turns no-ads on or off and saves it at once. Turning it on hides the banner and the MREC where
    /// no-ads disables them; turning it off shows nothing again by itself.
    /// </summary>
    public void SetNoAds(bool noAdsEnabled)
    {
        var behaviours = _uAdsConfig.NoAdsBehaviourConfig;
        if (noAdsEnabled)
        {
            if (behaviours.Banner == BannerBehaviour.Disabled) SetBanner(false);
            if (behaviours.MREC == BannerBehaviour.Disabled) SetMREC(false);
        }
        _noAdsStateHolder.SetNoAds(noAdsEnabled, true);
    }

    /// <summary>Shows or hides the banner; while no-ads disables banners, showing does nothing and hiding still hides.</summary>
    public void SetBanner(bool bannerEnabled)
    {
        if (bannerEnabled && Suppressed(_uAdsConfig.NoAdsBehaviourConfig.Banner)) return;
        _adsProvider.SetBanner(bannerEnabled);
    }

    /// <summary>Shows or hides the MREC; while no-ads disables MRECs, showing does nothing and hiding still hides.</summary>
    public void SetMREC(bool mrecadsEnabled)
    {
        if (mrecadsEnabled && Suppressed(_uAdsConfig.NoAdsBehaviourConfig.MREC)) return;
        _adsProvider.SetMRECAds(mrecadsEnabled);
    }

    bool Suppressed(BannerBehaviour behaviour) => behaviour == BannerBehaviour.Disabled && NoAdsEnabled;
}
