namespace UAnalytics;

/// <summary>Fixed names the analytics module shares with the content that configures it.</summary>
public static class StaticData
{
    /// <summary>The resource folder holding the catalogue, the configuration and the submitter factories.</summary>
    public const string AnalyticsResourcesSubpath = "UAnalytics/";
}
