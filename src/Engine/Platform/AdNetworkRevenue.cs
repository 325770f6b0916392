namespace Coilclash.Engine;

/// <summary>What one impression of each kind of ad earns on a simulated ad network, in US dollars.</summary>
[Serializable]
public sealed class AdNetworkRevenue
{
    public double Interstitial = 0.012;
    public double Rewarded = 0.025;
    public double Banner = 0.0006;
    public double MRec = 0.0015;

    internal void Check(ConfigProblems problems, string path)
    {
        Positive(problems, path + ".Interstitial", Interstitial);
        Positive(problems, path + ".Rewarded", Rewarded);
        Positive(problems, path + ".Banner", Banner);
        Positive(problems, path + ".MRec", MRec);
    }

    static void Positive(ConfigProblems problems, string path, double value)
    {
        if (!(value >= 0d) || double.IsInfinity(value)) problems.Add(path, $"expected 0 or more US dollars, got {value}");
    }
}
