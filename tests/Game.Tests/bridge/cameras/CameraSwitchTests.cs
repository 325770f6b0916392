/*
 * Checks how a SwitchCameraSignal turns bound virtual cameras on and off, from the systems group
 * the provider builds up to a booted game scene. The tests that work by hand make their scene
 * objects with Bindings, pass them to Start for an initialised world, raise signals with Signal
 * and then call Run on the root group. Bindings has to come before Start, because the camera
 * entities are made from it during Init. The last test boots a scene through the shared game
 * object instead and lets its frames drive the same systems.
 */
using Coilclash.Game.Tests.frame;
using Modules.CameraUtils;
using Modules.Root.ECS;

namespace Coilclash.Game.Tests.bridge.cameras;

public class CameraSwitchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no world or camera carries
    /// over. The field initialiser runs before the constructor body, so the game exists by the time
    /// the two objects are made.
    /// </summary>
    readonly TestGame _game = new();
    /// <summary>
    /// The player and the arena centre are two separate objects, so Assert.Same would catch LookAt
    /// and Follow being swapped.
    /// </summary>
    readonly Transform _player;
    readonly Transform _arenaCentre;

    public CameraSwitchTests()
    {
        _player = new GameObject("Player").transform;
        _arenaCentre = new GameObject("ArenaCentre").transform;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A second component for an entity that also carries a signal; it keeps that entity alive once
    /// the signal is taken off.
    /// </summary>
    struct Payload { public int Value; }

    /// <summary>The scene's bindings: one virtual camera per id, in this order, all enabled to begin with.</summary>
    static (CameraBindings Bindings, VirtualCam[] Cameras) Bindings(params int[] ids)
    {
        var bindings = new GameObject("CameraBindings").AddComponent<CameraBindings>();
        // ToArray runs the query once. The entries below and the returned array must hold the same
        // camera instances, or the tests would look at cameras the systems never touch.
        var cameras = ids.Select((id, i) => new GameObject($"vcam {i} (id {id})").AddComponent<VirtualCam>()).ToArray();
        // Entries pair with cameras by position, not by id, so an id may repeat: Bindings(3, 1, 3)
        // gives three cameras, two of them under id 3.
        bindings.Cameras = ids.Select((id, i) => new CameraIDEntry { ID = id, Camera = cameras[i] }).ToArray();
        return (bindings, cameras);
    }

    /// <summary>The provider's group under a root group, initialised, for running by hand.</summary>
    static (EcsWorld World, EcsSystems Root) Start(CameraBindings bindings)
    {
        var world = new EcsWorld();
        var provider = new GameObject("CameraUtils").AddComponent<CameraUtilsProvider>();
        // Must be set before Init, which reads the bindings to make the camera entities.
        provider._cameraBindings = bindings;
        var root = new EcsSystems(world);
        // Nested under the root, the group is reached by the root's Init and Run. The "EndFrame"
        // group only fills the parameter: it is neither initialised nor run here.
        root.Add(provider.GetSystems(world, new EcsSystems(world, "EndFrame"), root));
        root.Init();
        return (world, root);
    }

    /// <summary>
    /// Each call makes a new entity, so two signals raised before one run are two separate
    /// requests.
    /// </summary>
    static EcsEntity Signal(EcsWorld world, int id, Transform? lookAt, Transform? follow)
    {
        var entity = world.NewEntity();
        // Taken by ref so the three writes land in the stored component and not in a local copy.
        ref var signal = ref entity.Get<SwitchCameraSignal>();
        signal.CameraId = id;
        signal.LookAt = lookAt;
        signal.Follow = follow;
        return entity;
    }

    [Fact]
    public void The_provider_Should_build_the_CameraUtils_group_with_init_then_switch_and_register_nothing_at_frame_end()
    {
        var (bindings, _) = Bindings(1);
        var world = new EcsWorld();
        var provider = new GameObject("CameraUtils").AddComponent<CameraUtilsProvider>();
        provider._cameraBindings = bindings;
        var endFrame = new EcsSystems(world, "EndFrame");

        var group = provider.GetSystems(world, endFrame, new EcsSystems(world));

        Assert.Equal("CameraUtils", group.Name);
        // Assert.Collection also fixes the number and order of the systems, so an added or
        // reordered system fails here.
        Assert.Collection(group.GetAllSystems(),
            s => Assert.IsType<CamerasInitSystem>(s),
            s => Assert.IsType<CameraSwitchSystem>(s));
        Assert.Empty(endFrame.GetAllSystems());
    }

    [Fact]
    public void Init_Should_give_every_binding_an_entity_in_binding_order()
    {
        // The repeated 3 shows that entities are made per binding and not merged by id.
        var (bindings, cameras) = Bindings(3, 1, 3);

        var (world, _) = Start(bindings);

        var filter = (EcsFilter<VirtualCamera>)world.GetFilter(typeof(EcsFilter<VirtualCamera>));
        Assert.Equal(3, filter.GetEntitiesCount());
        Assert.Equal([3, 1, 3], Enumerable.Range(0, 3).Select(i => filter.Get1(i).id));
        Assert.Equal(cameras, Enumerable.Range(0, 3).Select(i => filter.Get1(i).Camera));
    }

    /// <summary>
    /// The second row names an id that no camera has, so all three go off. In the third, id 5 is
    /// bound twice and both of its cameras come on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 1, new[] { false, true, false })]
    [InlineData(new[] { 0, 1, 2 }, 7, new[] { false, false, false })]
    [InlineData(new[] { 5, 1, 5 }, 5, new[] { true, false, true })]
    public void A_signal_Should_enable_the_cameras_with_its_id_and_disable_every_other(int[] ids, int switchTo, bool[] enabled)
    {
        var (bindings, cameras) = Bindings(ids);
        var (world, root) = Start(bindings);

        Signal(world, switchTo, _arenaCentre, _player);
        root.Run();

        Assert.Equal(enabled, cameras.Select(c => c.enabled));
        foreach (var camera in cameras.Where(c => c.enabled))
        {
            Assert.Same(_arenaCentre, camera.LookAt);
            Assert.Same(_player, camera.Follow);
        }
        // Targets go only to the cameras that match; one switched off by this signal has received
        // none.
        foreach (var camera in cameras.Where(c => !c.enabled))
        {
            Assert.Null(camera.LookAt);
            Assert.Null(camera.Follow);
        }
    }

    [Fact]
    public void Two_signals_in_one_run_Should_apply_in_order_so_the_later_decides()
    {
        var (bindings, cameras) = Bindings(0, 1);
        var (world, root) = Start(bindings);

        // Worked through: this signal leaves camera 0 on and camera 1 off, then the next one
        // reverses both within the same run.
        Signal(world, 0, _arenaCentre, _arenaCentre);
        Signal(world, 1, _player, _player);
        root.Run();

        Assert.False(cameras[0].enabled);
        Assert.True(cameras[1].enabled);
        Assert.Same(_player, cameras[1].LookAt);
        // The earlier signal did reach its camera before the later one switched it off.
        Assert.Same(_arenaCentre, cameras[0].LookAt);
    }

    [Fact]
    public void A_signal_with_empty_targets_Should_clear_both_targets_of_the_chosen_camera()
    {
        var (bindings, cameras) = Bindings(0);
        var (world, root) = Start(bindings);
        // Sets real targets first, since the null checks at the end would otherwise pass on a
        // camera that never had any.
        Signal(world, 0, _arenaCentre, _player);
        root.Run();

        Signal(world, 0, null, null);
        root.Run();

        Assert.True(cameras[0].enabled);
        Assert.Null(cameras[0].LookAt);
        Assert.Null(cameras[0].Follow);
    }

    [Fact]
    public void The_signal_Should_be_consumed_leaving_an_entity_with_other_components_alive()
    {
        var (bindings, _) = Bindings(0);
        var (world, root) = Start(bindings);
        // This entity holds nothing but the signal, so removing the signal removes its last
        // component and the entity dies with it.
        var alone = Signal(world, 0, null, _player);
        var shared = Signal(world, 0, null, _player);
        shared.Get<Payload>().Value = 4;

        root.Run();

        Assert.False(alone.IsAlive());
        Assert.True(shared.IsAlive());
        Assert.False(shared.Has<SwitchCameraSignal>());
        // Get would add a fresh component if it were missing, with Value 0, so comparing with 4
        // proves the first one survived.
        Assert.Equal(4, shared.Get<Payload>().Value);
        Assert.True(((EcsFilter<SwitchCameraSignal>)world.GetFilter(typeof(EcsFilter<SwitchCameraSignal>))).IsEmpty());
    }

    [Fact]
    public void A_camera_whose_object_was_destroyed_Should_be_passed_over()
    {
        var (bindings, cameras) = Bindings(0, 1);
        var (world, root) = Start(bindings);
        // Destroyed after Start, so its entity still refers to it. The signal asks for id 1, which
        // makes camera 0 one that the run would otherwise have to switch off.
        EngineObject.DestroyImmediate(cameras[0].gameObject);

        Signal(world, 1, _arenaCentre, _player);
        root.Run();

        Assert.True(cameras[1].enabled);
        Assert.Same(_player, cameras[1].Follow);
    }

    [Fact]
    public void In_the_game_scene_a_signal_raised_by_an_earlier_module_Should_switch_in_the_same_frame()
    {
        CameraBindings bindings = null!;
        VirtualCam[] cameras = null!;
        // Counts the producer's runs and is shared by both closures, so the observer can tell in
        // which run the switch became visible.
        int frame = 0;
        int? switchedIn = null;
        var producer = new ProbeProvider
        {
            Build = (world, _, _) => new EcsSystems(world, "producer").Add(new ActionSystem(() =>
            {
                frame++;
                if (frame == 3) Signal(world, 1, _arenaCentre, _player);
            })),
        };
        var observer = new ProbeProvider
        {
            Build = (world, _, _) => new EcsSystems(world, "observer").Add(new ActionSystem(() =>
            {
                // Cameras start enabled, so camera 0 must be off as well before this counts as a
                // switch. Only the first such frame is kept.
                if (switchedIn is null && cameras[1].enabled && !cameras[0].enabled) switchedIn = frame;
            })),
        };
        _game.WithScene("Game", _ =>
        {
            (bindings, cameras) = Bindings(0, 1);
            var provider = new GameObject("CameraUtils").AddComponent<CameraUtilsProvider>();
            provider._cameraBindings = bindings;
            // The order matters: the signal is raised, handled and observed in one pass. With the
            // provider ahead of the producer, the switch would show in frame 4 instead of 3.
            new GameObject("EcsStartup").AddComponent<EcsStartup>()._systemProviders = [producer, provider, observer];
        }).Boot();

        _game.RunFrames(5);

        Assert.Equal(3, switchedIn);
        Assert.Same(_player, cameras[1].Follow);
    }
}
