/*
 * Sends events through a built analytics chain and checks what reaches a recording service. The
 * constructor installs the recorder, registers the link's factory and only then calls Init, which
 * builds the chain and starts the service. Submitted events are handled on workers, but the
 * service is called in a frame on the main thread, so most tests go through Send, which runs
 * frames until the calls have arrived. Level events with properties become progression calls,
 * watched ads become ad calls, purchases become business calls, and the other events tried here
 * become design calls.
 */
using UAnalytics;
using UAnalytics.Integrations.GameAnalytics;
using UAnalytics.Trackers;

namespace Coilclash.Game.Tests.analytics.gameanalytics;

/// <summary>The analytics-service link in a built chain: what each event becomes at the service, and on which thread.</summary>
public sealed class GAEventsSubmitterDecoratorTests : IDisposable
{
    readonly AnalyticsGame _analytics = new();
    readonly RecordingAnalyticsService _service = new();
    /// <summary>
    /// Taken on the thread that runs Init and later the frames; recorded calls are compared with
    /// it.
    /// </summary>
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    public GAEventsSubmitterDecoratorTests()
    {
        // Must come before Init: the service is started while the chain is built, and that start
        // has to land in this recorder.
        _analytics.Game.Context.Platform.Analytics = _service;
        _analytics.Register("GameAnalytics", new GAEventSubmitterDecoratorFactory { _initialisationOrder = 10 });
        AnalyticsFacade.Init();
    }

    public void Dispose() => _analytics.Dispose();

    /// <summary>Submits and runs frames until the service has had <paramref name="calls"/> more event calls.</summary>
    List<RecordingAnalyticsService.Call> Send(Action submit, int calls = 1)
    {
        // Counted before submitting, so the result holds only the calls made since, and one test
        // can use Send several times. Waiting for EventsInFlight to reach zero as well gives a
        // surplus call the chance to show up and fail the caller's count.
        int before = EventCalls().Count;
        submit();
        Assert.True(_analytics.RunUntil(() => EventCalls().Count >= before + calls && AnalyticsFacade.EventsInFlight == 0), "the service was not called");
        return EventCalls().Skip(before).ToList();
    }

    /// <summary>
    /// Start and flush are left out because no submitted event stands behind them; the start is
    /// already in the queue when a test begins.
    /// </summary>
    List<RecordingAnalyticsService.Call> EventCalls() => _service.Calls.Where(c => c.Operation is not ("start" or "flush")).ToList();

    static Dictionary<string, object?> Args(params (string Key, object? Value)[] entries) => entries.ToDictionary(e => e.Key, e => e.Value);

    /// <summary>
    /// Only an int counts as a level number. A missing value, the string "7" and the long 7L all
    /// fall back to -1 and give "level_-1".
    /// </summary>
    public static TheoryData<string, object?, AnalyticsProgressionStatus, string> Progressions => new()
    {
        { "level_start", 7, AnalyticsProgressionStatus.Start, "level_7" },
        { "level_complete", 12, AnalyticsProgressionStatus.Complete, "level_12" },
        { "level_fail", 1, AnalyticsProgressionStatus.Fail, "level_1" },
        { "level_start", null, AnalyticsProgressionStatus.Start, "level_-1" },
        { "level_fail", "7", AnalyticsProgressionStatus.Fail, "level_-1" },
        { "level_complete", 7L, AnalyticsProgressionStatus.Complete, "level_-1" },
    };

    [Theory]
    [MemberData(nameof(Progressions))]
    public void Level_events_Should_become_progression_events_named_after_the_level_with_the_properties_as_fields(
        string code, object? levelNumber, AnalyticsProgressionStatus status, string progression)
    {
        var args = Args(("level_name", "Levels/Level7"), ("level_type", "regular"), ("location_name", "non_specified"));
        // A null row leaves the key out altogether instead of storing a null under it.
        if (levelNumber is not null) args["level_number"] = levelNumber;

        var call = Assert.Single(Send(() => AnalyticsFacade.SubmitEvent(code, args)));

        Assert.Equal("progression", call.Operation);
        Assert.Equal([status, progression, false], call.Arguments);
        // The service gets the caller's own dictionary, not a copy with equal content.
        Assert.Same(args, call.Fields);
        // The inner links still see the event.
        Assert.True(_analytics.RunUntil(() => _analytics.EventLines().Any(l => l.StartsWith(AnalyticsGame.EventTag + code + " ", StringComparison.Ordinal))));
    }

    /// <summary>
    /// Type and placement are judged separately: the unknown type "mrec" maps to Undefined but
    /// keeps its placement, while a placement that is missing or not a string becomes "undefined".
    /// </summary>
    public static TheoryData<object?, object?, AnalyticsAdType, string> AdShows => new()
    {
        { "banner", "banner", AnalyticsAdType.Banner, "banner" },
        { "interstitial", "level_finish", AnalyticsAdType.Interstitial, "level_finish" },
        { "rewarded", "size_up", AnalyticsAdType.RewardedVideo, "size_up" },
        { "mrec", "size_up", AnalyticsAdType.Undefined, "size_up" },
        { 3, 4, AnalyticsAdType.Undefined, "undefined" },
        { null, null, AnalyticsAdType.Undefined, "undefined" },
    };

    [Theory]
    [MemberData(nameof(AdShows))]
    public void A_watched_ad_Should_become_an_ad_event_with_the_mapped_type_and_its_placement(object? adType, object? placement, AnalyticsAdType type, string expectedPlacement)
    {
        var args = Args(("result", "watched"), ("connection", false));
        if (adType is not null) args["ad_type"] = adType;
        if (placement is not null) args["placement"] = placement;

        var call = Assert.Single(Send(() => AnalyticsFacade.SubmitEvent("video_ads_watch", args)));

        Assert.Equal("ad", call.Operation);
        Assert.Equal([AnalyticsAdAction.Show, type, "adsSDK", expectedPlacement], call.Arguments);
    }

    [Fact]
    public void A_purchase_Should_become_a_business_event_in_cents_with_the_user_id_as_its_only_field()
    {
        var full = Args(("currency", "EUR"), ("currency_amount", 3), ("purchased_at", "shop"), ("product_type", "consumable"),
            ("product_id", "coins_100"), ("user_id", "u-1"), ("extra", 1));
        // Both values have the wrong type. The string "3" is not read as a number, so the amount
        // falls back to -1 and is sent as -1 * 100 = -100 cents; the int 5 is no currency name and
        // becomes "undefined".
        var bare = Args(("currency_amount", "3"), ("currency", 5));

        var calls = Send(() => AnalyticsFacade.SubmitEvent("Purchase", full)).Concat(Send(() => AnalyticsFacade.SubmitEvent("Purchase", bare))).ToList();

        Assert.All(calls, c => Assert.Equal("business", c.Operation));
        // Sorting by amount puts the full purchase (3 * 100 = 300) before the bare one (-100), so
        // the asserts do not depend on arrival order.
        var byAmount = calls.OrderByDescending(c => (int)c.Arguments[1]!).ToList();
        Assert.Equal(["EUR", 300, "consumable", "coins_100", "shop", false], byAmount[0].Arguments);
        // The other properties, "extra" among them, must not leak into the custom fields.
        Assert.Equal(["user_id"], byAmount[0].Fields!.Keys);
        Assert.Equal("u-1", byAmount[0].Fields!["user_id"]);
        Assert.Equal(["undefined", -100, "undefined", "undefined", "undefined", false], byAmount[1].Arguments);
        Assert.Equal("undefined", byAmount[1].Fields!["user_id"]);
    }

    [Fact]
    public void Other_events_Should_become_design_events_with_the_callers_fields_in_their_order()
    {
        var restart = Args(("level_number", 4), ("level_name", "Levels/Level4"), ("level_type", "regular"), ("location_name", "non_specified"),
            ("attempt_run", 2), ("time_spent", 31));
        var counter = Args(("user_id", "u-1"));

        var calls = Send(() =>
        {
            AnalyticsFacade.SubmitEvent("level_restart", restart);
            AnalyticsFacade.SubmitEvent("RV3", counter);
            AnalyticsFacade.SubmitEvent("Timespent5");
            // Without properties even a code with a processor goes out as a design event.
            AnalyticsFacade.SubmitEvent("level_start");
        }, calls: 4);

        Assert.All(calls, c => Assert.Equal("design", c.Operation));
        // Looked up by event id, because the four events are submitted together and the test makes
        // no claim about the order in which they arrive.
        var byId = calls.ToDictionary(c => (string)c.Arguments[0]!);
        Assert.Same(restart, byId["level_restart"].Fields);
        Assert.Equal(["level_number", "level_name", "level_type", "location_name", "attempt_run", "time_spent"], byId["level_restart"].Fields!.Keys);
        Assert.Same(counter, byId["RV3"].Fields);
        Assert.Null(byId["Timespent5"].Fields);
        Assert.Null(byId["level_start"].Fields);
        // For design calls the recorder stores the event id at index 0 and mergeFields at index 1.
        Assert.All(calls, c => Assert.Equal(false, c.Arguments[1]));
    }

    [Fact]
    public void Service_calls_Should_wait_for_a_frame_and_then_run_on_the_main_thread_only()
    {
        // Each dictionary carries its own index as level_number. Even indexes go out as
        // "level_start" and odd ones as "RV1", "RV3" and so on, so progression and design calls
        // both have to cross from the workers to the main thread.
        var submitted = Enumerable.Range(0, 40).Select(i => Args(("level_number", i))).ToList();
        foreach (var args in submitted) AnalyticsFacade.SubmitEvent(i(args) % 2 == 0 ? "level_start" : "RV" + i(args), args);
        // The workers are done without a frame having run: nothing may have reached the service yet.
        Assert.True(SpinWait.SpinUntil(() => AnalyticsFacade.EventsInFlight == 0, TimeSpan.FromSeconds(30)));
        Assert.Empty(EventCalls());

        // RunUntil runs the frames that the wait above left out, and only now may the 40 calls
        // appear.
        Assert.True(_analytics.RunUntil(() => EventCalls().Count == submitted.Count));

        // Looks at the unfiltered queue, so the start call is held to the main thread too.
        Assert.All(_service.Calls, c => Assert.Equal(_mainThread, c.Thread));

        static int i(Dictionary<string, object?> args) => (int)args["level_number"]!;
    }

    [Fact]
    public void Making_the_link_Should_set_up_the_service_object_and_start_the_service_for_this_user_and_build()
    {
        // Nothing is submitted in this test: Init in the constructor already caused the start, and
        // Single also proves it happened once.
        var start = Assert.Single(_service.Of("start"));
        // "D" is the hyphenated form of the GUID, so the service must receive the user id in
        // exactly that spelling.
        Assert.Equal(UserSessionStatsTracker.UserSessionStatsData.UserID.ToString("D"), start.Arguments[0]);
        Assert.False(string.IsNullOrWhiteSpace((string?)start.Arguments[1]));
        Assert.Equal(_mainThread, start.Thread);

        var serviceObject = Assert.Single(_analytics.PersistentRoots("GameAnalytics"));
        Assert.NotNull(serviceObject.GetComponent<AnalyticsServiceBehaviour>());
        Assert.NotNull(serviceObject.GetComponent<AnalyticsFlushOnSuspend>());
        Assert.True(_analytics.Log.Contains("[" + typeof(GAEventSubmitterDecoratorFactory).FullName + "]"));
    }
}
