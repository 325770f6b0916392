namespace Coilclash.Engine;

/// <summary>What one impression of each kind of ad earns on a simulated ad network, in US dollars.</summary>
[Serializable]
public sealed class AdNetworkRevenue
{
    /// <summary>Ten dollars an impression is a hundred times what the best ads earn: room enough to try the revenue records.</summary>
    public const double MostPerImpression = 10;

    [ConfigRange(0, MostPerImpression)]
    public double Interstitial = 0.012;

    [ConfigRange(0, MostPerImpression)]
    public double Rewarded = 0.025;

    [ConfigRange(0, MostPerImpression)]
    public double Banner = 0.0006;

    [ConfigRange(0, MostPerImpression)]
    public double MRec = 0.0015;
}
