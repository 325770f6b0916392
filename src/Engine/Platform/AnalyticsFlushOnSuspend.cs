namespace Coilclash.Engine;

/// <summary>
/// Watches the application being put aside (focus lost, paused) and asks the analytics service to
/// write what it holds then, so that a game closed from outside loses as few events as it can.
/// </summary>
public sealed class AnalyticsFlushOnSuspend : Behaviour
{
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) EngineContext.Current.Platform.Analytics.Flush();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) EngineContext.Current.Platform.Analytics.Flush();
    }
}
