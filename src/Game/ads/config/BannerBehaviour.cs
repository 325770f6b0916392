namespace Modules.Ads;

/// <summary>Whether a banner or MREC may still be shown while no-ads is on.</summary>
public enum BannerBehaviour
{
    Enabled = 0,
    Disabled = 1,
}
