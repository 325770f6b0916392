/*
 * Covers what AnalyticsFacade and MainThreadDispatcher keep or lose across a reset, an engine
 * boot, a scene load and a second engine on the same thread. The tests call the static hooks by
 * hand, in the order each case needs, on an AnalyticsGame whose constructor has already run both
 * resets. A submitted event shows up as a log line only after frames have run, so the tests step
 * frames and then read the log, the factory's creation count or the kept root objects.
 */
using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

public class AnalyticsLifecycleTests
{
    [Fact]
    public void The_facade_reset_Should_forget_the_chain_and_the_catalogue_but_keep_the_configuration()
    {
        using var game = new AnalyticsGame();
        var factory = game.Register("Probe", ProbeAssetFactory.Make("probe", 0));
        AnalyticsFacade.Init();
        var firstHead = AnalyticsFacade.EventSubmitter;
        var firstCodes = AnalyticsFacade.DefaultEventCodes;
        var firstConfig = AnalyticsFacade.Config;
        // Both assets are registered after the facade has already handed out its catalogue and
        // configuration. The reset must therefore make it look up the codes again, while the
        // configuration read earlier stays in use.
        var codesAsset = game.Register("EventCodes", new EventCodesSO());
        game.Register("UAnalyticsConfig", new UAnalyticsConfigSO());

        AnalyticsFacade.OnDomainReload();

        // Until the chain is made again, events wait for it.
        AnalyticsFacade.SubmitEvent("between reset and start-up");
        // Only the dispatcher is started here, not the facade. Frames can drain queued work, yet
        // the event must stay unlogged and the factory must not be asked for a second link.
        MainThreadDispatcher.Init();
        game.Game.RunFrames(3);
        Assert.Empty(game.EventLines());
        Assert.Equal(1, factory.Created);

        Assert.Same(codesAsset.EventCodes, AnalyticsFacade.DefaultEventCodes);
        Assert.NotSame(firstCodes, AnalyticsFacade.DefaultEventCodes);
        Assert.Same(firstConfig, AnalyticsFacade.Config);

        var secondHead = AnalyticsFacade.EventSubmitter; // main thread: builds it again
        Assert.NotSame(firstHead, secondHead);
        Assert.Equal(2, factory.Created);
        Assert.True(game.RunUntil(() => game.EventLines().Contains(AnalyticsGame.PlainLine("between reset and start-up"))));
    }

    [Fact]
    public void The_dispatcher_reset_Should_drop_queued_work_and_Init_afterwards_Should_keep_the_one_dispatcher_object()
    {
        using var game = new AnalyticsGame();
        MainThreadDispatcher.Init();
        var ran = new List<string>();
        MainThreadDispatcher.Enqueue(() => ran.Add("before reset"));

        MainThreadDispatcher.OnDomainReload();
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
        // The object made by the first Init outlives the reset, so this call has to reuse it; a
        // second one would break the Assert.Single below.
        MainThreadDispatcher.Init();
        MainThreadDispatcher.Enqueue(() => ran.Add("after reset"));
        game.Game.RunFrames(2);

        Assert.Equal(["after reset"], ran);
        Assert.Single(game.PersistentRoots("Analytics Events Dispatcher"));
    }

    [Fact]
    public void Booting_the_engine_Should_build_the_chain_before_the_first_scene_and_keep_its_objects_across_scene_loads()
    {
        using var game = new AnalyticsGame();
        var factory = game.Register("Probe", ProbeAssetFactory.Make("probe", 0));
        var createdWhenSceneBuilt = new List<int>();
        // Records how many links the factory had made when the first scene was built. The expected
        // [1] means the chain was complete by then and had been built once.
        game.Game
            .WithScene("First", _ => createdWhenSceneBuilt.Add(factory.Created))
            .WithScene("Second", _ => { })
            .Boot(0, typeof(AnalyticsFacade).Assembly);

        Assert.Equal([1], createdWhenSceneBuilt);
        SceneManager.LoadScene(1);
        game.Game.RunFrames(2);
        AnalyticsFacade.SubmitEvent("after boot");

        Assert.True(game.RunUntil(() => game.EventLines().Contains(AnalyticsGame.PlainLine("after boot"))));
        Assert.Single(game.PersistentRoots("[Analytics]"));
        Assert.Single(game.PersistentRoots("Analytics Events Dispatcher"));
        Assert.Equal(["probe"], ChainTrace.Current.LinksFor("after boot"));
    }

    [Fact]
    public void Engines_side_by_side_Should_each_keep_their_own_chain_queue_and_catalogue()
    {
        using var first = new AnalyticsGame();
        var firstCodes = first.Register("EventCodes", new EventCodesSO());
        // Queued on the first engine, which has no dispatcher object yet, so it has to wait there
        // while the second engine runs its own frames.
        MainThreadDispatcher.Enqueue(() => Debug.Log("first engine's work"));

        using (var second = new AnalyticsGame()) // current on this thread until disposed
        {
            AnalyticsFacade.Init();
            AnalyticsFacade.SubmitEvent("second engine's event");
            Assert.True(second.RunUntil(() => second.EventLines().Count == 1));
            Assert.False(second.Log.Contains("first engine's work"));
            Assert.NotSame(firstCodes.EventCodes, AnalyticsFacade.DefaultEventCodes);
        }

        // Disposing the second engine makes the first one current again, so the same static
        // property now returns the first engine's registered codes.
        Assert.Same(firstCodes.EventCodes, AnalyticsFacade.DefaultEventCodes);
        AnalyticsFacade.Init();
        first.Game.RunFrames(1);
        Assert.True(first.Log.Contains("first engine's work"));
        Assert.DoesNotContain(first.EventLines(), l => l.Contains("second engine", StringComparison.Ordinal));
    }
}
