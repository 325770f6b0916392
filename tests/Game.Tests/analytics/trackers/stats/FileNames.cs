namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>
/// The class and library names the stats files carry, spelled out again here so that a typo in
/// the game's own constants shows up as a file the reference serializer cannot bind.
/// </summary>
static class FileNames
{
    public const string AdClass = "UAnalytics.Trackers.UserAdStatsTracker.UserAdStatsData";
    public const string AdLibrary = "UAnalytics.Trackers.UserAdStatsTracker, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string SessionClass = "UAnalytics.Trackers.UserSessionStatsTracker.UserSessionStatsData";
    public const string SessionLibrary = "UAnalytics.Trackers.UserSessionStatsTracker, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string DateTimeList = "System.Collections.Generic.List`1[[System.DateTime, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
}
