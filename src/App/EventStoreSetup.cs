using Coilclash.Services.EventStore;

namespace Coilclash.App;

/// <summary>Wires the local event store in as the game's analytics service, with the settings of the game's configuration.</summary>
static class EventStoreSetup
{
    /// <summary>Makes the store of the data folder the engine's analytics service; disposing it writes what is left.</summary>
    public static LocalEventStore Install(EngineContext context)
    {
        var config = context.Assets.Load<AnalyticsServiceConfig>(AnalyticsServiceConfig.AssetPath) ?? new AnalyticsServiceConfig();
        var store = new LocalEventStore(LocalEventStore.PathIn(context.Paths.DataDirectory), config, context.Log);
        context.Platform.Analytics = store;
        return store;
    }
}
