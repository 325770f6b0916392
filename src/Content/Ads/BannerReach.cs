namespace Coilclash.Content.Ads;

/// <summary>
/// How far the banner reaches into the window from the edge it stands at, offset included: up from
/// the bottom edge or down from the top one; 0 at an edge where it does not stand, or with no banner.
/// </summary>
public readonly record struct BannerReach(float FromBottom, float FromTop);
