namespace Modules.Ads;

/// <summary>Shows or hides the banner once, when it starts.</summary>
public sealed class BannerStateSwitcherOnStart : AdViewStateSwitcherOnStart
{
    bool _bannerEnabled;

    public BannerStateSwitcherOnStart Setup(bool bannerEnabled, UAds? uAds)
    {
        _bannerEnabled = bannerEnabled;
        SetCore(uAds);
        return this;
    }

    protected override void Apply(UAds core) => core.SetBanner(_bannerEnabled);

    /// <summary>A switcher on a new object named after it, kept across scene loads.</summary>
    public static BannerStateSwitcherOnStart CreateNew(bool bannerActive, UAds? uAds)
        => AddNewTo(NewKeptObject(nameof(BannerStateSwitcherOnStart)), bannerActive, uAds);

    public static BannerStateSwitcherOnStart AddNewTo(GameObject gameObject, bool bannerActive, UAds? uAds)
        => gameObject.AddComponent<BannerStateSwitcherOnStart>().Setup(bannerActive, uAds);
}
