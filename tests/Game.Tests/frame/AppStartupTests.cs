/*
 * Boots a project of two scenes, "Startup" and "Game", and checks what happens between them:
 * initialisers run, a service may be registered in the container, and the game scene loads 0.89 s
 * later. BuildScenes only describes the scenes; its callback runs when Game.Boot builds the first
 * one. Objects captured from that callback are therefore null until then. After booting, the tests
 * step frames by hand and measure with the game clock.
 */
using System.Collections;
using Coilclash.Game.Tests.analytics;
using Modules.App;
using Modules.Root.ContainerComponentModel;
using UAnalytics;

namespace Coilclash.Game.Tests.frame;

public class AppStartupTests : IDisposable
{
    readonly AnalyticsGame _analytics = new();
    TestGame Game => _analytics.Game;

    public void Dispose() => _analytics.Dispose();

    /// <summary>Waits a number of frames, then notes the game time it ended at.</summary>
    public sealed class SlowInitializer : AsyncMonoServiceInitializer
    {
        public int Frames = 30;
        /// <summary>
        /// Stays null until the wait has ended, which lets a test tell an unfinished initialiser
        /// from one that ended at time 0.
        /// </summary>
        public float? EndedAt;

        public override IEnumerator InitService()
        {
            // A null yield costs one frame, so the time is noted after the given number of frames.
            // Frames must be set before the coroutine starts.
            for (int i = 0; i < Frames; i++) yield return null;
            EndedAt = Time.time;
        }
    }

    public sealed class Service { }

    /// <summary>
    /// Has two roles: InitService leaves a mark that it ran, and Register hands the service to the
    /// container.
    /// </summary>
    public sealed class ProvidingInitializer : SyncMonoServiceInitializer, IComponent
    {
        public readonly Service Provided = new();
        public bool Ran;
        public override void InitService() => Ran = true;
        /// <summary>
        /// The type argument is inferred from the field, so the service is bound under Service and
        /// is looked up by that type.
        /// </summary>
        public void Register(IContainer container) => container.Bind(Provided);
    }

    /// <summary>The start-up scene's objects, filled in when the scene is built at boot.</summary>
    sealed class Startup
    {
        public AppStartup Behaviour = null!;
        public AppContainer Container = null!;
        public GameObject Object = null!;
    }

    /// <summary>
    /// The container object is created in either case; withContainer decides only whether the
    /// behaviour gets a reference to it.
    /// </summary>
    Startup BuildScenes(Action<GameObject, AppStartup> addInitializers, bool withContainer = true)
    {
        // Returned before it is filled, so callers may read its members only after Boot.
        var startup = new Startup();
        Game.WithScene("Startup", _ =>
            {
                var container = new GameObject("AppContainer").AddComponent<AppContainer>();
                var go = new GameObject("AppStartup");
                var behaviour = go.AddComponent<AppStartup>();
                addInitializers(go, behaviour);
                if (withContainer) behaviour.appContainer = container;
                startup.Behaviour = behaviour;
                startup.Container = container;
                startup.Object = go;
            })
            .WithScene("Game", _ => new GameObject("GameRoot"));
        return startup;
    }

    [Fact]
    public void With_no_initialisers_the_container_Should_be_ready_at_once_and_the_game_scene_load_089_s_after_the_first_frame()
    {
        var startup = BuildScenes((_, _) => { });
        float? loadedAt = null;
        // Subscribed before booting, so that the load cannot be missed. It notes the game time at
        // which the scene arrives.
        SceneManager.sceneLoaded += (scene, _) => { if (scene.name == "Game") loadedAt = Time.time; };
        Game.Boot();
        // Short frames keep the measurement tight, since a load can happen only on a frame
        // boundary: 200 frames of 0.01 s allow 2 s for a wait of 0.89 s.
        Game.Host.FrameDelta = 0.01f;
        Game.RunFrames(1);
        Assert.Same(startup.Container, AppContainer.Instance);
        float firstFrame = Time.time;

        Assert.True(Game.RunUntil(() => loadedAt is not null, 200));
        // The lower bound forgives 0.0001 s of float rounding; the upper one allows one whole
        // frame of 0.01 s plus 0.001 s.
        Assert.InRange(loadedAt!.Value - firstFrame, 0.89f - 1e-4f, 0.89f + 0.011f);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        // The container was made in the start-up scene and has to survive the change to the game
        // scene.
        Assert.False(startup.Container.IsDestroyed);
        Assert.Same(startup.Container, AppContainer.Instance);
    }

    [Fact]
    public void The_game_scene_Should_wait_for_the_last_asynchronous_initialiser_and_then_089_s_more()
    {
        SlowInitializer first = null!, second = null!;
        BuildScenes((go, behaviour) =>
        {
            first = go.AddComponent<SlowInitializer>();
            first.Frames = 10;
            second = go.AddComponent<SlowInitializer>();
            second.Frames = 40;
            behaviour.ServicesToInitBeforeAppStartup = [first, second];
        });
        float? loadedAt = null;
        SceneManager.sceneLoaded += (scene, _) => { if (scene.name == "Game") loadedAt = Time.time; };
        Game.Boot();
        Assert.True(Game.RunUntil(() => loadedAt is not null, 400));

        // Comparing two nullable values gives false when either is null, so this also requires
        // both initialisers to have finished.
        Assert.True(first.EndedAt < second.EndedAt, "the initialisers ran one after the other");
        Assert.True(loadedAt!.Value - second.EndedAt!.Value >= 0.89f - 1e-4f, $"loaded {loadedAt - second.EndedAt:0.000} s after the last initialiser");
        // The load may come up to two frames of 1/60 s after the wait is over.
        Assert.True(loadedAt.Value - second.EndedAt.Value < 0.89f + 2f / 60f);
    }

    [Fact]
    public void The_app_start_Should_be_reported_exactly_once_per_launch()
    {
        BuildScenes((_, _) => { });
        Game.Boot();
        AnalyticsFacade.Init();
        // Waits for three things together: the game scene is active, a start event is in the log
        // and no event is still on its way. Counting earlier could miss a line yet to be written.
        Assert.True(_analytics.RunUntil(() => SceneManager.GetActiveScene().name == "Game"
            && _analytics.EventLines().Any(line => line.Contains(" app_start ")) && AnalyticsFacade.EventsInFlight == 0));
        // A second report would be written by the main thread's next drains at the latest.
        Game.RunFrames(3);
        Assert.Single(_analytics.EventLines(), line => line.Contains(" app_start "));
    }

    [Fact]
    public void The_frame_rate_lock_Should_cap_at_60_with_vertical_sync_off_and_remove_itself()
    {
        FPSLocker locker = null!;
        var startup = BuildScenes((go, behaviour) =>
        {
            locker = go.AddComponent<FPSLocker>();
            behaviour.ServicesToInitBeforeAppStartup = [locker];
        });
        Game.Boot();
        Game.RunFrames(2);
        // The engine ignores targetFrameRate while vertical sync is on, so the cap of 60 depends
        // on this being 0.
        Assert.Equal(0, QualitySettings.vSyncCount);
        Assert.Equal(60, Application.targetFrameRate);
        // Destroy takes effect at the end of a frame, so the check comes after frames have run.
        // The object itself stays; only the component is gone.
        Assert.True(locker.IsDestroyed);
        Assert.Null(startup.Object.GetComponent<FPSLocker>());
    }

    [Fact]
    public void An_initialiser_that_provides_a_service_Should_register_it_in_the_application_container()
    {
        ProvidingInitializer provider = null!;
        BuildScenes((go, behaviour) =>
        {
            provider = go.AddComponent<ProvidingInitializer>();
            // The null and the plain object come first, so the provider is reached only if both
            // entries are passed over.
            behaviour.ServicesToInitBeforeAppStartup = [null, new GameObject("not an initialiser"), provider];
        });
        Game.Boot();
        Game.RunFrames(1);
        Assert.True(provider.Ran);
        Assert.Same(provider.Provided, AppContainer.Instance!.Component<Service>());
    }

    [Fact]
    public void Without_an_application_container_the_game_scene_Should_still_load()
    {
        BuildScenes((_, _) => { }, withContainer: false);
        Game.Boot();
        Assert.True(Game.RunUntil(() => SceneManager.GetActiveScene().name == "Game", 200));
        // An AppContainer component did exist in the start-up scene, but the behaviour had no
        // reference to it, so no instance was published.
        Assert.Null(AppContainer.Instance);
    }
}
