namespace Modules.Ads;

/// <summary>Pacing of conditional interstitials.</summary>
[Serializable]
public sealed class InterstitialShowDeciderConfig
{
    /// <summary>Least seconds of real time since the pacing timer was last restarted.</summary>
    public float TimeBetweenAds = 30f;

    /// <summary>The lowest level number (0-based) for which an interstitial may be shown.</summary>
    public int MinLevelToShow = 2;

    /// <summary>The first request after start-up is refused.</summary>
    public bool IgnoreFirstCall;
}
