/*
 * Drives the static UAdsFacade inside an AdsGame: how it picks factories and configuration from
 * registered assets and templates, when it builds its core and parent object, and what a reset
 * replaces. Registrations have to come before the first initialising call, because the lookup
 * happens then. UAdsInstance, NoAdsEnabled and the show calls initialise on demand, whereas
 * reading Config builds nothing. What reaches the provider is read from the journal of its
 * factory, and the switcher tests must also run frames, since the start-up switchers act on a
 * frame and not when they are created.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

public class UAdsFacadeTests : IDisposable
{
    readonly AdsGame _ads = new();

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// Each row holds a label, the registrations to make and the tag of the expected winner. In the
    /// second row the component is registered before the asset and still loses, so the kind of
    /// factory outranks the order of registration.
    /// </summary>
    public static TheoryData<string, Action<AdsGame>, string> ProviderLookups => new()
    {
        { "two factory assets: the first", a => { a.RegisterProvider("first"); a.RegisterProvider("second"); }, "first" },
        { "a component and an asset: the asset", a => { a.RegisterTemplate<ProbeProviderBehaviour>("component").Tag = "component"; a.RegisterProvider("asset"); }, "asset" },
        { "a component on a descendant", a => a.RegisterTemplate<ProbeProviderBehaviour>("deep", depth: 2).Tag = "deep", "deep" },
        { "an inactive component is passed over", a =>
            {
                // The inactive component is registered first, so it would win if the lookup
                // ignored whether an object is active.
                a.RegisterTemplate<ProbeProviderBehaviour>("hidden", depth: 1, active: false).Tag = "hidden";
                a.RegisterTemplate<ProbeProviderBehaviour>("shown").Tag = "shown";
            }, "shown" },
        { "two templates: the first", a =>
            {
                a.RegisterTemplate<ProbeProviderBehaviour>("one").Tag = "one";
                a.RegisterTemplate<ProbeProviderBehaviour>("two").Tag = "two";
            }, "one" },
    };

    [Theory]
    [MemberData(nameof(ProviderLookups))]
    public void The_provider_factory_Should_be_looked_up_assets_first_then_active_components_earlier_before_later(string _, Action<AdsGame> fill, string expected)
    {
        // The registrations must be in place before Init, which does the lookup.
        fill(_ads);

        UAdsFacade.Init();

        Assert.Equal(expected, _ads.Provider.Tag);
    }

    [Fact]
    public void The_plural_lookup_Should_list_the_components_of_every_instance_then_the_assets()
    {
        // The asset is registered first and yet expected last: this lookup puts components before
        // assets, the reverse of the preference used when a single factory is chosen.
        _ads.RegisterProvider("asset");
        _ads.RegisterTemplate<ProbeProviderBehaviour>("a").Tag = "a";
        _ads.RegisterTemplate<ProbeProviderBehaviour>("b", depth: 1).Tag = "b";
        // ToList instantiates each template once, here. A lazy Select would create new instances
        // each time the sequence was walked.
        var instances = Resources.LoadAll<GameObject>(StaticData.ResourcesSubforlder).Select(t => EngineObject.Instantiate(t)).ToList();

        var found = UAdsFacade.TryFindObjectsOfType<ProbeProviderBehaviour, ProbeProviderAsset, IAdsProviderFactory>(
            instances, Resources.LoadAll<ConfigAsset>(StaticData.ResourcesSubforlder));

        // The component tagged b sits below the root of its template, so its presence also proves
        // that the search goes into descendants.
        Assert.Equal(["a", "b", "asset"], found.Select(f => f is ProbeProviderAsset asset ? asset.Tag : ((ProbeProviderBehaviour)f).Tag));
    }

    [Fact]
    public void An_empty_resource_folder_Should_give_the_fake_provider_the_silent_analytics_no_countdown_and_the_defaults()
    {
        // No Init call is needed: reading UAdsInstance builds the core.
        var core = UAdsFacade.UAdsInstance;

        Assert.IsType<FakeAdsProvider>(core.AdsProvider);
        Assert.IsType<NoAnalyticsProvider>(core.AnalyticsProvider);
        Assert.IsType<DefaultInterstitialShowDecider>(UAdsFacade.interstitialShowDeciderInstance);
        Assert.False(UAdsFacade.IsAdCountdownActive());
        // The default of 3 seconds is still configured here; the show below runs at once because
        // there is no countdown object to run it.
        Assert.Equal(3f, UAdsFacade.Config.CountdownBeforeInterstitialDurationSeconds);

        // The fake completes inside the show: without a countdown to run, the completion comes before the call returns.
        bool done = false;
        // The flag becomes true only if the callback runs while the time scale is 0, and it is
        // read right after the call, so one assertion covers both the freeze and the synchronous
        // completion.
        UAdsFacade.ShowInterstitial("level_finish", () => done = Time.timeScale == 0f);
        Assert.True(done, "the completion ran inside the call, while the game was frozen");
        Assert.Equal(1f, Time.timeScale);
        Assert.True(_ads.Log.Contains("FakeAdsProvider: interstitial shown"));
    }

    [Fact]
    public void The_first_configuration_asset_Should_be_used_and_reading_it_first_Should_build_nothing()
    {
        // The two configurations differ in one value, 4 against 9, and are registered in that
        // order. The assertions compare object identity, so a copy with equal values would not
        // pass.
        var factory = _ads.RegisterProvider("asset");
        var first = _ads.RegisterConfig("First", c => c.InterstitialShowDeciderConfig.MinLevelToShow = 4);
        _ads.RegisterConfig("Second", c => c.InterstitialShowDeciderConfig.MinLevelToShow = 9);

        Assert.Same(first.UAdsConfig, UAdsFacade.Config);
        // Reading Config has found the asset by now, yet there is no parent object and the factory
        // has made no provider.
        Assert.Null(UAdsFacade.AdsParent);
        Assert.Equal(0, factory.Made);

        UAdsFacade.Init();
        Assert.Equal(1, factory.Made);
        Assert.Same(first.UAdsConfig, UAdsFacade.UAdsInstance.Config);
    }

    [Fact]
    public void DeInit_then_an_initialising_call_Should_build_a_second_parent_and_set_of_providers_and_keep_the_countdown_known()
    {
        var factory = _ads.RegisterProvider("asset");
        // Registered before Init so that the facade finds it and can go on asking it after the
        // reset.
        var countdown = _ads.Register("Countdown", new ProbeCountdownAsset());
        UAdsFacade.Init();
        var firstCore = UAdsFacade.UAdsInstance;
        var firstParent = UAdsFacade.AdsParent;

        UAdsFacade.DeInit();
        // The countdown is started directly on the asset, without the facade. The count of 1 below
        // shows that neither DeInit nor IsAdCountdownActive builds a new provider.
        countdown.Countdown.DoCountdown(3f, null);
        Assert.True(UAdsFacade.IsAdCountdownActive(), "the countdown stays known through the reset");
        Assert.Equal(1, factory.Made);
        // The value is thrown away because the read matters only for its side effect: it
        // initialises the facade again, and without it Made would stay at 1.
        _ = UAdsFacade.NoAdsEnabled;

        Assert.Equal(2, factory.Made);
        Assert.NotSame(firstCore, UAdsFacade.UAdsInstance);
        Assert.NotSame(firstParent, UAdsFacade.AdsParent);
        // Two parents are counted because DeInit leaves the first parent object in the scene.
        Assert.Equal(2, AdsGame.AdsParents());
    }

    [Fact]
    public void A_factory_that_fails_Should_be_reported_and_the_fake_provider_used()
    {
        // The failure must not escape from Init: the facade logs an error naming the factory type
        // and falls back to the fake.
        _ads.RegisterProvider("broken").Fails = true;

        UAdsFacade.Init();

        Assert.IsType<FakeAdsProvider>(UAdsFacade.UAdsInstance.AdsProvider);
        Assert.Contains(_ads.Log.Entries, e => e.Type == LogType.Error && e.Message.Contains(nameof(ProbeProviderAsset), StringComparison.Ordinal));
    }

    [Fact]
    public void The_rewarded_forms_Should_split_the_reports_into_reward_and_no_reward()
    {
        _ads.RegisterProvider("asset");
        var heard = new List<string>();

        // Two reports are sent for one request on purpose. The callbacks stay attached after the
        // first report, so the second one is heard as well.
        UAdsFacade.ShowRewarded("size_up", () => heard.Add("two-callback reward"), () => heard.Add("two-callback none"));
        _ads.Provider.CompleteRewarded(true);
        _ads.Provider.CompleteRewarded(false);
        // This form has no callback for a view without reward, so the four reports in this test
        // leave three entries.
        UAdsFacade.ShowRewarded("size_up", () => heard.Add("one-callback reward"));
        _ads.Provider.CompleteRewarded(true);
        _ads.Provider.CompleteRewarded(false);

        Assert.Equal(["two-callback reward", "two-callback none", "one-callback reward"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_completion_with_or_without_reward_Should_restart_the_wait_for_the_next_interstitial(bool reward)
    {
        var factory = _ads.RegisterProvider("asset");
        // Without a countdown, an allowed interstitial reaches the provider inside the conditional
        // call, so no further frames are needed.
        _ads.RegisterConfig("Config", c => c.CountdownBeforeInterstitialDurationSeconds = 0f);
        UAdsFacade.Init();
        // 40 seconds is past the default pause of 30, so an interstitial would be due if the
        // rewarded completion did not restart the wait.
        _ads.Wait(40f);

        // The cast picks the overload taking a bool callback; a bare null would fit more than one
        // form.
        UAdsFacade.ShowRewarded("size_up", (Action<bool>?)null);
        _ads.Provider.CompleteRewarded(reward);
        // The wait counts from the rewarded completion: at 20 seconds the first request is
        // refused, and at 30.1 the second passes the pause of 30. Level 5 is above the minimum of
        // 2, so only time decides.
        _ads.Wait(20f);
        UAdsFacade.ConditionalShowInterstitial(5, "level_finish");
        _ads.Wait(10.1f);
        UAdsFacade.ConditionalShowInterstitial(5, "level_finish");

        Assert.Equal(["network shows interstitial level_finish at scale 0"], factory.Journal.Entries.Where(e => e.Contains("interstitial", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_start_up_switchers_Should_apply_the_configured_banner_and_MREC_on_the_next_frame_and_leave_the_parent()
    {
        var factory = _ads.RegisterProvider("asset");
        _ads.RegisterConfig("Config", c => c.EnableMRECOnStart = false);
        UAdsFacade.Init();
        // Init alone sends nothing to the provider; the switchers it adds act on the next frame.
        Assert.Empty(factory.Journal.Entries);

        _ads.Game.RunFrames(1);

        Assert.Equal(["banner True", "mrec False"], factory.Journal.Entries);
        var parent = UAdsFacade.AdsParent!;
        // The switchers share the parent object, so they may remove only themselves: the parent
        // must outlive them.
        Assert.True(EngineObject.IsAlive(parent));
        Assert.Null(parent.GetComponent<BannerStateSwitcherOnStart>());
        Assert.Null(parent.GetComponent<MRECStateSwitcherOnStart>());
    }

    /// <summary>
    /// The last two rows expect the same result, because destroying the object takes its component
    /// with it whatever the second flag says.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, false)]
    public void An_apply_once_switcher_Should_destroy_what_it_was_told_after_applying(bool destroyObject, bool destroyComponent, bool objectStays, bool componentStays)
    {
        var factory = _ads.RegisterProvider("asset");
        var core = UAdsFacade.UAdsInstance;
        // This frame lets the start-up switchers that came with the core write their entries,
        // which are then cleared so that only the switcher under test is left in the journal.
        _ads.Game.RunFrames(1);
        factory.Journal.Entries.Clear();

        var switcher = BannerStateSwitcherOnStart.CreateNew(false, core);
        switcher.SetOnCompleteBehaviour(destroyObject, destroyComponent);
        var go = switcher.gameObject;
        // Running two frames also shows that the switcher applies its state once: a second
        // application would add another entry, even in the row where the component stays alive.
        _ads.Game.RunFrames(2);

        Assert.Equal(["banner False"], factory.Journal.Entries);
        Assert.Equal("BannerStateSwitcherOnStart", go.name);
        Assert.Equal(objectStays, EngineObject.IsAlive(go));
        Assert.Equal(componentStays, EngineObject.IsAlive(switcher));
    }

    [Fact]
    public void Switchers_without_a_core_Should_use_the_facades()
    {
        var factory = _ads.RegisterProvider("asset");
        UAdsFacade.Init();
        _ads.Game.RunFrames(1);
        factory.Journal.Entries.Clear();

        var go = new GameObject("Switches");
        // With null as its core this switcher acts through the facade. It waits for a frame, which
        // is why "mrec False" comes last although it was requested first; the show and hide calls
        // below act at once.
        MRECStateSwitcherOnStart.AddNewTo(go, false, null);
        go.AddComponent<BannerStateSwitcher>().HideBanner();
        go.GetComponent<BannerStateSwitcher>()!.ShowBanner();
        go.AddComponent<MRECStateSwitcher>().ShowMREC();
        _ads.Game.RunFrames(1);

        Assert.Equal(["banner False", "banner True", "mrec True", "mrec False"], factory.Journal.Entries);
    }

    [Fact]
    public void Engines_side_by_side_Should_each_keep_their_own_module()
    {
        // This builds the module of the first engine, before a second one becomes current.
        var firstCore = UAdsFacade.UAdsInstance;

        using (var second = new AdsGame()) // current on this thread until disposed
        {
            second.RegisterProvider("second");
            Assert.NotSame(firstCore, UAdsFacade.UAdsInstance);
            Assert.Equal("second", second.Provider.Tag);
            // The count covers the current engine only, so the parent made in the first one is not
            // included.
            Assert.Equal(1, AdsGame.AdsParents());
        }

        // Once the second engine is disposed the first is current again, with the same core and
        // its fake provider: the registration made in the second engine did not reach it.
        Assert.Same(firstCore, UAdsFacade.UAdsInstance);
        Assert.IsType<FakeAdsProvider>(firstCore.AdsProvider);
    }
}
