namespace Modules.Ads;

/// <summary>
/// The "No ads" switch of the settings: it stands in for the purchase a shop would sell. Turning
/// it on skips interstitials and hides the banner and the MREC as the configuration says; turning
/// it off (saved at once too) brings the banner back as the game starts with it. The MREC comes
/// back with the next round played: the switch is worked on a menu, which the MREC would cover.
/// </summary>
public static class NoAdsSwitch
{
    public static bool Enabled => UAdsFacade.NoAdsEnabled;

    public static void Set(bool noAds)
    {
        UAdsFacade.SetNoAds(noAds);
        if (noAds) return;
        var config = UAdsFacade.Config;
        if (config.EnableBannerOnStart) UAdsFacade.ShowBanner();
    }
}
