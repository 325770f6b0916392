namespace Coilclash.Engine;

/// <summary>A span of seconds a simulated ad network draws from, both ends included.</summary>
[Serializable]
public sealed class AdNetworkRange
{
    public float Min;
    public float Max;

    public AdNetworkRange() { }

    public AdNetworkRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    internal void Check(ConfigProblems problems, string path)
    {
        if (!(Min >= 0f) || float.IsInfinity(Min)) problems.Add(path + ".Min", $"expected 0 or more seconds, got {Min}");
        if (!(Max >= Min) || float.IsInfinity(Max)) problems.Add(path + ".Max", $"expected {Min} seconds or more (at least Min), got {Max}");
    }
}
