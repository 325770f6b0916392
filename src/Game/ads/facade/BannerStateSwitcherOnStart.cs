namespace Modules.Ads;

/// <summary>Shows or hides the banner once, when it starts.</summary>
public sealed class BannerStateSwitcherOnStart : AdViewStateSwitcherOnStart<BannerStateSwitcherOnStart>
{
    protected override void Apply(UAds core, bool enabled) => core.SetBanner(enabled);
}
