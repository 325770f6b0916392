namespace Modules.Ads;

/// <summary>Pacing of conditional interstitials.</summary>
[Serializable]
public sealed class InterstitialShowDeciderConfig
{
    /// <summary>The longest pause a file may ask for: an hour of play between two ads is already "hardly ever".</summary>
    internal const float MaxTimeBetweenAds = 3600f;

    /// <summary>Least seconds of real time since the pacing timer was last restarted.</summary>
    [ConfigRange(0, MaxTimeBetweenAds)]
    public float TimeBetweenAds = 30f;

    /// <summary>The lowest level number (0-based) for which an interstitial may be shown; any level number will do.</summary>
    [ConfigRange(0, int.MaxValue)]
    public int MinLevelToShow = 2;

    /// <summary>The first request after start-up is refused.</summary>
    public bool IgnoreFirstCall;
}
