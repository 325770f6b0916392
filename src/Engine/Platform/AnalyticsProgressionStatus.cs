namespace Coilclash.Engine;

/// <summary>What happened to a progression (a level) in a progression event.</summary>
public enum AnalyticsProgressionStatus
{
    Undefined,
    Start,
    Complete,
    Fail,
}
