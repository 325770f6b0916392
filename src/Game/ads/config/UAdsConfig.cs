namespace Modules.Ads;

/// <summary>Every tunable of the advertising module, with its defaults; held by a <see cref="UAdsConfigSO"/>.</summary>
[Serializable]
public sealed class UAdsConfig
{
    public NoAdsBehaviourConfig NoAdsBehaviourConfig = new();

    public InterstitialShowDeciderConfig InterstitialShowDeciderConfig = new();

    /// <summary>
    /// The longest countdown a file may ask for: a minute is already a long wait for a player, and the
    /// count, taken down by one frame's time at a time, must stay small enough for a float to notice each step.
    /// </summary>
    internal const float MaxCountdownSeconds = 60f;

    /// <summary>Seconds of on-screen countdown before an interstitial; zero disables the countdown.</summary>
    [ConfigRange(0, MaxCountdownSeconds)]
    public float CountdownBeforeInterstitialDurationSeconds = 3f;

    public PlacementsConfig DefaultPlacements = new();

    /// <summary>The banner state applied once when the module starts.</summary>
    public bool EnableBannerOnStart = true;

    /// <summary>The MREC state applied once when the module starts.</summary>
    public bool EnableMRECOnStart = true;

    /// <summary>Kept for content made for other builds; this build picks the fake provider only when the resources hold no provider factory.</summary>
    public bool UseFakeAdsInEditor = true;

    /// <summary>When the requested unit has no ad ready, try the other unit.</summary>
    public bool UseRewardedAndInterstitialAdsInterchangeably;

    /// <summary>Whether a countdown runs before interstitials.</summary>
    public bool HasCountdown => CountdownBeforeInterstitialDurationSeconds > float.Epsilon;
}
