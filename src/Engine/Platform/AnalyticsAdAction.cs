namespace Coilclash.Engine;

/// <summary>What happened to an ad in an ad event.</summary>
public enum AnalyticsAdAction
{
    Undefined,
    Show,
}
