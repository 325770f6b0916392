namespace Modules.Ads;

/// <summary>
/// Installs the analytics bridge at start-up, whatever analytics provider the resources supplied, so
/// that ad events always reach analytics and never twice.
/// </summary>
public static class UAnalyticsBinder
{
    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
    public static void Bind()
    {
        var core = UAdsFacade.UAdsInstance;
        switch (core.AnalyticsProvider)
        {
            case UAnalyticsProvider:
                // The bridge, on its own or in front of another provider, is there already.
                return;
            case null or NoAnalyticsProvider:
                core.SetAnalyticsProvider(new UAnalyticsProvider());
                return;
            case var other:
                // The provider the resources chose keeps hearing every report, before analytics does.
                core.SetAnalyticsProvider(new UAnalyticsProviderWrapper(other));
                return;
        }
    }
}
