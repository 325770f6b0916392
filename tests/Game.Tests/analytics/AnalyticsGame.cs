using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

/// <summary>
/// A headless game set up as the engine's start-up would leave the analytics module before its
/// start-up hooks: both reset hooks have run on the test's thread. Offers bounded waits for work
/// that finishes on thread-pool workers and the analytics lines of the log.
/// </summary>
public sealed class AnalyticsGame : IDisposable
{
    public const string EventTag = "<color=teal>UAnalytics Event:</color> ";

    public AnalyticsGame()
    {
        Game = new TestGame();
        AnalyticsFacade.OnDomainReload();
        MainThreadDispatcher.OnDomainReload();
    }

    public TestGame Game { get; }

    public MemoryLogSink Log => Game.Log;

    /// <summary>Registers an asset in the analytics resource folder.</summary>
    public T Register<T>(string name, T asset) where T : EngineObject
        => Game.Context.Assets.Register(StaticData.AnalyticsResourcesSubpath + name, asset);

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it still does not after <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 20) => Poll.Within(
        condition,
        () =>
        {
            Game.Step();
            // Leaves the workers a moment between frames; the wait is bounded by the deadline.
            Thread.Sleep(1);
        },
        TimeSpan.FromSeconds(seconds));

    /// <summary>The debug-log link's lines so far, oldest first.</summary>
    public List<string> EventLines()
        => Log.Entries.Where(e => e.Type == LogType.Log && e.Message.StartsWith(EventTag, StringComparison.Ordinal)).Select(e => e.Message).ToList();

    /// <summary>The root objects kept across scene loads with the given name.</summary>
    public List<GameObject> PersistentRoots(string name)
    {
        // The kept objects share one scene; a marker object kept the same way leads to it.
        var marker = new GameObject("marker");
        EngineObject.DontDestroyOnLoad(marker);
        var roots = marker.scene!.GetRootGameObjects().Where(go => go.name == name).ToList();
        EngineObject.DestroyImmediate(marker);
        return roots;
    }

    /// <summary>The line the debug-log link writes for an event submitted without properties.</summary>
    public static string PlainLine(string code) => EventTag + "Event: " + code;

    public void Dispose() => Game.Dispose();
}
