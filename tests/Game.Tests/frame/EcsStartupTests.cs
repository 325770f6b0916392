/*
 * Exercises the component that builds an entity world and two groups of systems, per frame and per
 * fixed step, from lists of provider objects. The tests pass in ProbeProviders whose Build
 * delegate receives the world, the end-of-frame group and the main group, and returns a group of
 * small systems. Building and Init happen during Boot, so captured worlds and systems are ready
 * before the first frame runs. The tests then run frames and compare what those systems recorded.
 */
using Modules.Root.ECS;
using Modules.Utils;

namespace Coilclash.Game.Tests.frame;

public class EcsStartupTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    struct Ping { public int Value; }

    /// <summary>
    /// Not registered as a one-frame component, so entities that carry it last as long as their
    /// world.
    /// </summary>
    struct Seen { public int Frame; }

    sealed class TimeReader : IEcsRunSystem, IEcsInitSystem
    {
        /// <summary>
        /// Filled by injection before Init is called.
        /// </summary>
        TimeService _time = null!;
        public readonly List<(float Time, float Delta, float Fixed)> Runs = new();
        public (float, float, float)? AtInit;

        /// <summary>
        /// The values are copied out because the time service is one shared record that changes as
        /// frames run.
        /// </summary>
        public void Init() => AtInit = (_time.Time, _time.DeltaTime, _time.FixedDeltaTime);

        public void Run() => Runs.Add((_time.Time, _time.DeltaTime, _time.FixedDeltaTime));
    }

    /// <summary>Builds a game scene holding one disabled-until-configured ECS root with the given providers.</summary>
    EcsStartup StartGameScene(List<EngineObject?> providers, List<EngineObject?>? fixedProviders = null)
    {
        // Assigned in the scene callback, which has run by the time Boot returns.
        EcsStartup startup = null!;
        _game.WithScene("Game", _ =>
        {
            startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            startup._systemProviders = providers;
            startup._fixedUpdateSystemProviders = fixedProviders;
        }).Boot();
        return startup;
    }

    [Fact]
    public void With_no_providers_each_group_Should_hold_its_time_system_and_an_empty_end_of_frame_group()
    {
        var startup = StartGameScene(new List<EngineObject?>());
        _game.RunFrames(5);

        var frame = startup.Systems!.GetAllSystems();
        // A nested group counts as one system here, so the two entries are the time system and the
        // end-of-frame group.
        Assert.Equal(2, frame.Count);
        Assert.IsType<UnityTimeSystem>(frame[0]);
        var endFrame = Assert.IsType<EcsSystems>(frame[1]);
        Assert.Equal("EndFrame", endFrame.Name);
        Assert.Empty(endFrame.GetAllSystems());
        Assert.Null(startup.Systems.Name);

        var fixedStep = startup.FixedUpdateSystems!.GetAllSystems();
        Assert.Equal("FixedUpdateSystems", startup.FixedUpdateSystems.Name);
        Assert.Equal(2, fixedStep.Count);
        Assert.IsType<FixedTimeSystem>(fixedStep[0]);
        Assert.Equal("FixedUpdateEndFrame", Assert.IsType<EcsSystems>(fixedStep[1]).Name);
    }

    [Fact]
    public void Groups_Should_run_time_first_then_providers_in_list_order_then_the_end_of_frame_group_and_skip_non_providers()
    {
        var order = new List<string>();
        var first = new ProbeProvider { name = "first" };
        first.Build = (world, _, _) => new EcsSystems(world, "first").Add(new ActionSystem(() => order.Add("first")));
        var second = new ProbeProvider { name = "second" };
        second.Build = (world, endFrame, _) =>
        {
            // Added while the second provider is being asked, even before its own system exists,
            // yet it runs last because it goes into the end-of-frame group.
            endFrame.Add(new ActionSystem(() => order.Add("endFrame")));
            return new EcsSystems(world, "second").Add(new ActionSystem(() => order.Add("second")));
        };
        var notAProvider = new GameObject("not a provider");
        // The null and the plain object stand between the providers, so skipping them must neither
        // stop the walk nor upset the order.
        var startup = StartGameScene([first, null, notAProvider, second]);
        _game.RunFrames(1);

        Assert.Equal(["first", "second", "endFrame"], order);
        // The four are the time system, the two provider groups and the end-of-frame group.
        Assert.Equal(4, startup.Systems!.GetAllSystems().Count);
        Assert.Equal(1, first.Calls);
        Assert.Equal(1, second.Calls);
    }

    [Fact]
    public void Init_steps_Should_see_zero_time_and_runs_Should_see_the_current_frame()
    {
        var reader = new TimeReader();
        var provider = new ProbeProvider { Build = (world, _, _) => new EcsSystems(world).Add(reader) };
        StartGameScene([provider]);
        _game.Host.FrameDelta = 0.05f;
        _game.RunFrames(2);

        // Init comes before the time system's first run, so a system that needs the time must read
        // it in Run and not in Init.
        Assert.Equal((0f, 0f, 0f), reader.AtInit);
        // Two frames of 0.05 s put the clock at 0.1 s in the last run.
        Assert.Equal(0.1f, reader.Runs[^1].Time, 4);
        Assert.Equal(0.05f, reader.Runs[^1].Delta, 4);
    }

    [Fact]
    public void Both_groups_Should_share_one_time_record()
    {
        var frameReader = new TimeReader();
        var fixedReader = new TimeReader();
        var frameProvider = new ProbeProvider { Build = (world, _, _) => new EcsSystems(world).Add(frameReader) };
        var fixedProvider = new ProbeProvider { Build = (world, _, _) => new EcsSystems(world).Add(fixedReader) };
        StartGameScene([frameProvider], [fixedProvider]);
        _game.Host.FrameDelta = 0.05f;
        _game.RunFrames(3);

        // The per-frame group reads the last fixed step; the fixed group the time of the last frame.
        Assert.Equal(0.02f, frameReader.Runs[^1].Fixed, 5);
        Assert.Equal(0.02f, fixedReader.Runs[^1].Fixed, 5);
        // In the third frame the fixed step runs before the per-frame group updates the record, so
        // it still reads the second frame's time, 2 × 0.05 = 0.1, and not 0.15.
        Assert.Equal(0.1f, fixedReader.Runs[^1].Time, 4);
        Assert.Equal(0.05f, fixedReader.Runs[^1].Delta, 4);
    }

    [Fact]
    public void A_one_frame_component_Should_live_to_the_end_of_its_run_or_through_the_next_run_when_made_between_runs()
    {
        EcsWorld world = null!;
        var seenByReader = new List<string>();
        int frame = 0;
        var provider = new ProbeProvider
        {
            Build = (w, endFrame, _) =>
            {
                world = w;
                // Registers Ping for removal in the end-of-frame group, after the systems of the
                // provider's own group have had their turn.
                endFrame.OneFrame<Ping>();
                var filter = (EcsFilter<Ping>)w.GetFilter(typeof(EcsFilter<Ping>));
                return new EcsSystems(w, "probe")
                    .Add(new ActionSystem(() =>
                    {
                        frame++;
                        // Made by the first system, so the reader after it sees the ping in the
                        // same run; by frame 3 it is gone.
                        if (frame == 2) w.NewEntity().Get<Ping>().Value = 2; // made inside the run
                    }))
                    .Add(new ActionSystem(() =>
                    {
                        foreach (var i in filter) seenByReader.Add($"frame {frame}: ping {filter.Get1(i).Value}");
                    }));
            },
        };
        StartGameScene([provider]);
        _game.RunFrames(3);
        Assert.Equal(["frame 2: ping 2"], seenByReader);
        // Ping was the entity's only component, and an entity that loses its last component is
        // removed with it.
        Assert.Equal(0, world.GetEntitiesCount());

        // Made by an engine callback between two runs: seen by the whole next run, then removed.
        world.NewEntity().Get<Ping>().Value = 9;
        _game.RunFrames(2);
        // Frames 4 and 5 have run: the ping made between runs shows up in frame 4 and not again in
        // frame 5.
        Assert.Equal(["frame 2: ping 2", "frame 4: ping 9"], seenByReader);
        Assert.Equal(0, world.GetEntitiesCount());
    }

    [Fact]
    public void An_object_injected_by_a_provider_Should_reach_the_systems_of_providers_listed_before_it()
    {
        var received = new List<string>();
        var early = new ProbeProvider { Build = (world, _, _) => new EcsSystems(world).Add(new NeedsShared(received)) };
        var late = new ProbeProvider
        {
            Build = (world, _, main) =>
            {
                // Injecting into the main group reaches the earlier provider's nested group as
                // well, because values are handed out at Init, after the providers have been
                // asked. Handing them out as each group was added would leave the earlier system's
                // field null.
                main.Inject(new Shared { Text = "from the late provider" });
                return new EcsSystems(world);
            },
        };
        StartGameScene([early, late]);
        // No frame has been run, so the text was received during Boot.
        Assert.Equal(["from the late provider"], received);
    }

    sealed class Shared { public string Text = ""; }

    /// <summary>
    /// Reads the shared object in Init, the earliest point at which a system can rely on injection;
    /// a missing object would throw there.
    /// </summary>
    sealed class NeedsShared(List<string> received) : IEcsInitSystem
    {
        Shared _shared = null!;
        public void Init() => received.Add(_shared.Text);
    }

    [Fact]
    public void Deactivating_and_reactivating_Should_tear_down_and_build_a_fresh_world_asking_every_provider_again()
    {
        int destroyed = 0;
        var entityCounts = new List<int>();
        // Adds one lasting entity per frame, so the entity count equals the number of frames run
        // in the current world.
        var spawner = new ProbeProvider
        {
            name = "spawner",
            Build = (world, _, _) => new EcsSystems(world, "spawner")
                .Add(new ActionSystem(() => world.NewEntity().Get<Seen>().Frame = Time.frameCount))
                .Add(new DestroyCounter(() => destroyed++)),
        };
        // Listed after the spawner, so its count includes the entity made in the same frame: 1, 2,
        // 3.
        var counter = new ProbeProvider
        {
            name = "counter",
            Build = (world, _, _) => new EcsSystems(world, "counter").Add(new ActionSystem(() => entityCounts.Add(world.GetEntitiesCount()))),
        };
        var startup = StartGameScene([spawner, counter]);
        _game.RunFrames(3);
        // Kept in a local because the component's own World is null after deactivation, and the
        // old world is still to be checked.
        var firstWorld = startup.World!;
        Assert.Equal([1, 2, 3], entityCounts);

        startup.gameObject.SetActive(false);
        Assert.Null(startup.World);
        Assert.False(firstWorld.IsAlive());
        Assert.Equal(1, destroyed);
        _game.RunFrames(2);
        Assert.Equal(3, entityCounts.Count); // nothing runs while inactive

        startup.gameObject.SetActive(true);
        _game.RunFrames(2);
        // The count starts again at 1 after reactivation, which shows that no entity was carried
        // over from the first world.
        Assert.Equal([1, 2, 3, 1, 2], entityCounts);
        Assert.Equal(2, spawner.Calls);
        Assert.Equal(2, counter.Calls);
        // The provider is asked again with a different world, so its Build must not hold on to
        // anything from the first one.
        Assert.NotSame(spawner.Worlds[0], spawner.Worlds[1]);
        Assert.Same(startup.World, spawner.Worlds[1]);

        // Destroying after a deactivation finds nothing left to tear down.
        startup.gameObject.SetActive(false);
        EngineObject.Destroy(startup.gameObject);
        _game.RunFrames(1);
        // The second deactivation already raised the count from 1 to 2; destroying the object must
        // not run the systems' Destroy a third time.
        Assert.Equal(2, destroyed);
    }

    sealed class DestroyCounter(Action onDestroy) : IEcsDestroySystem
    {
        public void Destroy() => onDestroy();
    }
}
