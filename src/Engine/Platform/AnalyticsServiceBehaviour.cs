namespace Coilclash.Engine;

/// <summary>
/// The analytics service's scene object: it keeps the service's start with the object that stands
/// for it across scene loads, and asks the service to write what it holds when the game ends.
/// </summary>
public sealed class AnalyticsServiceBehaviour : Behaviour
{
    protected override void OnApplicationQuit() => EngineContext.Current.Platform.Analytics.Flush();
}
