namespace Coilclash.Engine;

/// <summary>The kind of ad an ad event is about.</summary>
public enum AnalyticsAdType
{
    Undefined,
    Banner,
    Interstitial,
    RewardedVideo,
}
