/*
 * Checks how AnalyticsFacade builds its chain of links from the factories in the analytics
 * resources. Factories are sorted by order and each link wraps the one before it, with
 * DebugLogEventSubmitter innermost, so the highest order receives an event first. The chain is
 * built once, so the tests register their factories before Init or the first read of the head.
 * Probe links record their visits in ChainTrace, and the log shows the found factories and the
 * finished events.
 */
using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

public class SubmitterChainTests : IDisposable
{
    static readonly string _newLine = Environment.NewLine;
    /// <summary>
    /// Compared character for character with the logged text, so its spelling has to follow what is
    /// logged.
    /// </summary>
    const string FoundTag = "<color=teal>UAnalytics Found Event Sumbitters:</color> ";

    readonly AnalyticsGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Submits one event after start-up and waits until the debug-log link wrote it.</summary>
    List<string> LinksSeenBy(string code)
    {
        AnalyticsFacade.Init();
        AnalyticsFacade.SubmitEvent(code);
        // The debug-log link is the innermost, so once its line exists the event has passed every
        // probe and the trace read below is complete.
        Assert.True(_game.RunUntil(() => _game.EventLines().Contains(AnalyticsGame.PlainLine(code))), $"{code} was never logged");
        return ChainTrace.Current.LinksFor(code);
    }

    /// <summary>
    /// Does not sort: the caller passes the types in the order the chain is expected to report
    /// them.
    /// </summary>
    static string FoundLine(params Type[] sortedFactories)
        => FoundTag + _newLine + string.Join(_newLine, sortedFactories.Select(t => "[" + t.FullName + "]"));

    List<string> FoundLines() => _game.Log.Entries.Where(e => e.Message.StartsWith(FoundTag, StringComparison.Ordinal)).Select(e => e.Message).ToList();

    [Fact]
    public void The_highest_order_link_Should_get_each_event_first_and_pass_it_inward_to_the_debug_log()
    {
        _game.Register("Low", ProbeAssetFactory.Make("order 0", 0));
        _game.Register("High", ProbeAssetFactory.Make("order 10", 10));

        Assert.Equal(["order 10", "order 0"], LinksSeenBy("level_start"));

        var head = Assert.IsType<ProbeLink>(AnalyticsFacade.EventSubmitter);
        // EventSubmitter on a link is the next link inward, so the checks walk the chain from its
        // head to the debug log.
        var inner = Assert.IsType<ProbeLink>(head.EventSubmitter);
        Assert.IsType<DebugLogEventSubmitter>(inner.EventSubmitter);
    }

    [Fact]
    public void Equal_orders_Should_keep_list_order_assets_before_components_then_load_order_the_first_innermost()
    {
        // Registration alternates between components and assets on purpose. The list becomes asset
        // A, asset B, component A, component B, all of order 5, then asset outer of order 6. The
        // first is innermost, so an event visits them in reverse.
        _game.Register("Templates/ComponentA", ProbeComponentFactory.Template("component A", 5));
        _game.Register("AssetA", ProbeAssetFactory.Make("asset A", 5));
        _game.Register("Templates/ComponentB", ProbeComponentFactory.Template("component B", 5));
        _game.Register("AssetB", ProbeAssetFactory.Make("asset B", 5));
        _game.Register("Outer", ProbeAssetFactory.Make("asset outer", 6));

        Assert.Equal(["asset outer", "component B", "component A", "asset B", "asset A"], LinksSeenBy("app_start"));
    }

    [Fact]
    public void The_found_submitters_line_Should_list_the_factory_types_in_sorted_order()
    {
        // Assets come before components in the unsorted list, so the component's lower order of -3
        // is what must put it first in the line.
        _game.Register("Templates/Component", ProbeComponentFactory.Template("component", -3));
        _game.Register("Asset", ProbeAssetFactory.Make("asset", 2));

        AnalyticsFacade.Init();

        var line = Assert.Single(FoundLines());
        Assert.Equal(FoundLine(typeof(ProbeComponentFactory), typeof(ProbeAssetFactory)), line);
        Assert.Contains(_game.Log.Entries, e => e.Type == LogType.Log && e.Message == line);
    }

    [Fact]
    public void Without_factories_the_chain_Should_be_a_lone_debug_log_link_and_nothing_Should_be_logged_about_it()
    {
        // Registered outside the analytics folder, so it must not become a link.
        _game.Game.Context.Assets.Register("Elsewhere/Probe", ProbeAssetFactory.Make("not in the analytics folder", 1));

        Assert.Empty(LinksSeenBy("app_start"));
        Assert.IsType<DebugLogEventSubmitter>(AnalyticsFacade.EventSubmitter);
        Assert.Empty(FoundLines());
    }

    [Fact]
    public void Init_Should_make_one_kept_root_holding_the_template_copies_and_build_only_once()
    {
        var asset = _game.Register("Asset", ProbeAssetFactory.Make("asset", 0));
        _game.Register("Templates/Component", ProbeComponentFactory.Template("component", 1));
        // A template without a factory is still copied under the root but contributes no link.
        _game.Register("Templates/Plain", GameObject.CreateTemplate("plain"));

        AnalyticsFacade.Init();
        var head = AnalyticsFacade.EventSubmitter;
        AnalyticsFacade.Init();

        var root = Assert.Single(_game.PersistentRoots("[Analytics]"));
        Assert.Equal(["component(Clone)", "plain(Clone)"], Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).gameObject.name));
        Assert.Same(head, AnalyticsFacade.EventSubmitter);
        Assert.Equal(1, asset.Created);
        Assert.Single(_game.PersistentRoots("Analytics Events Dispatcher"));
        Assert.Single(FoundLines());
    }

    [Fact]
    public void Reading_the_head_on_the_main_thread_before_start_up_Should_build_the_chain()
    {
        var asset = _game.Register("Asset", ProbeAssetFactory.Make("asset", 0));

        // No Init has run here; reading the property has to build the chain and make the
        // dispatcher object by itself.
        var head = AnalyticsFacade.EventSubmitter;

        Assert.IsType<ProbeLink>(head);
        Assert.Equal(1, asset.Created);
        Assert.Single(_game.PersistentRoots("Analytics Events Dispatcher"));
    }

    [Fact]
    public void A_factory_that_fails_Should_be_reported_and_left_out_while_the_others_still_link()
    {
        // Its order puts it ahead of the working factory, so the build must carry on after the
        // failure to reach the second one.
        _game.Register("Broken", new ThrowingFactory { _initialisationOrder = 1 });
        _game.Register("Asset", ProbeAssetFactory.Make("asset", 2));

        Assert.Equal(["asset"], LinksSeenBy("app_start"));
        Assert.True(_game.Log.Contains(LogType.Error, typeof(ThrowingFactory).FullName!));
        Assert.Equal(1, _game.Log.Count(LogType.Exception));
        // The found line names only the factories that produced a link; the failed one appears in
        // the error entry instead.
        Assert.Equal(FoundLine(typeof(ProbeAssetFactory)), Assert.Single(FoundLines()));
    }

    sealed class ThrowingFactory : ASOEventSubmitterDecoratorFactory
    {
        public override EventSubmitterDecorator CreateSubmitter() => throw new InvalidOperationException("no SDK");
    }
}
