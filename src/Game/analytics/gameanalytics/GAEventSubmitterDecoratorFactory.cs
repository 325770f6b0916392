using System.Reflection;
using UAnalytics.Trackers;

namespace UAnalytics.Integrations.GameAnalytics;

/// <summary>
/// Makes the analytics-service link of the submitter chain: it sets up the service's scene object
/// (kept across scene loads), starts the service for this installation's user and build, and
/// returns the link. The chain is built at start-up, so the service starts before the first scene.
/// </summary>
public sealed class GAEventSubmitterDecoratorFactory : ASOEventSubmitterDecoratorFactory
{
    /// <summary>Where content tools list this kind of asset.</summary>
    public const string MenuName = "UAnalytics/Integrations/GameAnalytics/EventSubmitterDecoratorFactory";

    /// <summary>The name of the service's scene object.</summary>
    public const string ServiceObjectName = "GameAnalytics";

    public override EventSubmitterDecorator CreateSubmitter()
    {
        var serviceObject = new GameObject(ServiceObjectName);
        serviceObject.AddComponent<AnalyticsServiceBehaviour>();
        serviceObject.AddComponent<AnalyticsFlushOnSuspend>();
        DontDestroyOnLoad(serviceObject);

        var service = EngineContext.Current.Platform.Analytics;
        service.Initialize(UserSessionStatsTracker.UserIdText(UserSessionStatsTracker.UserSessionStatsData), Build);
        return new GAEventsSubmitterDecorator(service, AnalyticsFacade.DefaultEventCodes);
    }

    /// <summary>The game's version as its build stamps it.</summary>
    static string Build
    {
        get
        {
            var assembly = Assembly.GetEntryAssembly() ?? typeof(GAEventSubmitterDecoratorFactory).Assembly;
            return assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString()
                ?? "unknown";
        }
    }
}
