namespace Modules.Ads;

/// <summary>
/// The "No ads" switch of the settings: it stands in for the purchase a shop would sell. Turning
/// it on skips interstitials and hides the banner and the MREC as the configuration says; turning
/// it off (saved at once too) brings the banner and the MREC back as the game starts with them.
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
        if (config.EnableMRECOnStart) UAdsFacade.ShowMRECAds();
    }
}
