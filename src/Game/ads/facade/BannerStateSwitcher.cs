namespace Modules.Ads;

/// <summary>Shows or hides the banner through an ads core.</summary>
public sealed class BannerStateSwitcher : AdViewStateSwitcher
{
    public void ShowBanner() => SetBanner(true);

    public void HideBanner() => SetBanner(false);

    public void SetBanner(bool bannerEnabled) => Core.SetBanner(bannerEnabled);
}
