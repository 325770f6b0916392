namespace Coilclash.Services.AdNetwork;

/// <summary>The four kinds of ad unit the network serves.</summary>
public enum AdUnitKind
{
    Interstitial,
    Rewarded,
    Banner,
    MRec,
}
