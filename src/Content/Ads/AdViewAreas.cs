using Coilclash.Content.Configuration;
using Modules.Ads;
using Modules.DesktopControls;

namespace Coilclash.Content.Ads;

/// <summary>
/// Where the simulated network puts its banner and its MREC, for the HUD to keep clear: at the
/// positions of the MAX settings, with the sizes and offsets of the network's settings, in pixels
/// of the same 1280×720 reference window as the HUD's canvas. None when the ads come from elsewhere
/// (fake or off), and none for a view whose unit is turned off or that the game never shows.
/// </summary>
public static class AdViewAreas
{
    public const string Banner = "Banner";
    public const string MRec = "MREC";

    public static List<HudKeptClearArea> Load()
    {
        var areas = new List<HudKeptClearArea>();
        var max = Resources.Load<MaxSDKProviderFactory>(StaticData.ResourcesSubforlder + MaxSDKProviderFactory.DefaultAssetName);
        var network = Resources.Load<SimulatedAdNetworkConfig>(SimulatedAdNetworkConfig.AssetPath);
        if (max is null || network is null) return areas;
        var settings = max._maxSDKConfig;
        var ads = Resources.Load<UAdsConfigSO>(GameConfiguration.AdsConfigPath)?.UAdsConfig ?? new UAdsConfig();
        if (settings.BannerAdUnitId.Length > 0 && ads.EnableBannerOnStart) areas.Add(Area(Banner, network.Banner, settings.BannerPosition));
        if (settings.MRECAdUnitUD.Length > 0 && ads.EnableMRECOnStart) areas.Add(Area(MRec, network.MRec, settings.MRECPosition));
        return areas;
    }

    /// <summary>
    /// How far the banner reaches into the window from the bottom edge and from the top one, read
    /// once for the screen being built. The screens over the round (the title, the menus) keep clear
    /// of it; the MREC does not show there.
    /// </summary>
    public static BannerReach ReachOfBanner()
    {
        float fromBottom = 0f, fromTop = 0f;
        foreach (var area in Load())
        {
            if (area.Name != Banner) continue;
            if (area.Anchor.Y == 0f) fromBottom = MathF.Max(fromBottom, area.Offset.Y + area.Size.Y);
            if (area.Anchor.Y == 1f) fromTop = MathF.Max(fromTop, area.Size.Y - area.Offset.Y);
        }
        return new BannerReach(fromBottom, fromTop);
    }

    static HudKeptClearArea Area(string name, AdViewLayout layout, AdViewPosition position)
    {
        var (anchor, offset) = layout.Place(position);
        return new HudKeptClearArea(name, anchor, offset, layout.Size);
    }
}
