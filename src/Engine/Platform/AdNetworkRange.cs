namespace Coilclash.Engine;

/// <summary>A span of seconds a simulated ad network draws from, both ends included.</summary>
[Serializable]
public sealed class AdNetworkRange
{
    /// <summary>Two minutes: a load that slow has long timed out, an ad that long has long lost its player.</summary>
    public const double LongestSeconds = 120;

    [ConfigRange(0, LongestSeconds)]
    public float Min;

    [ConfigRange(0, LongestSeconds)]
    public float Max;

    public AdNetworkRange() { }

    public AdNetworkRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    internal void Check(ConfigProblems problems, string path)
    {
        if (!(Max >= Min)) problems.Add(path + ".Max", $"expected {Min} seconds or more (at least Min), got {Max}");
    }
}
