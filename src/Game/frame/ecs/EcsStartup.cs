using Modules.Utils;

namespace Modules.Root.ECS;

/// <summary>
/// The ECS root of the game scene. On activation it creates the world, asks every provider of its two
/// lists for its group (in list order), appends the end-of-frame groups that remove one-frame
/// components, shares one <see cref="TimeService"/> and initialises both groups. It runs the per-frame
/// group every frame and the fixed-step group every physics step; deactivation tears it all down,
/// so a later activation starts from a fresh world.
/// </summary>
public sealed class EcsStartup : Behaviour
{
    /// <summary>Providers of the per-frame group, in run order. Elements that are not providers are skipped.</summary>
    [SerializeField] internal List<EngineObject?> _systemProviders = new();

    /// <summary>Providers of the fixed-step group, in run order; may be left unset.</summary>
    [SerializeField] internal List<EngineObject?>? _fixedUpdateSystemProviders;

    EcsWorld? _world;
    EcsSystems? _systems;
    EcsSystems? _fixedUpdateSystems;

    protected override void OnEnable()
    {
        _world = new EcsWorld();
        _systems = new EcsSystems(_world);
        _fixedUpdateSystems = new EcsSystems(_world, "FixedUpdateSystems");
        var fixedEndFrame = new EcsSystems(_world, "FixedUpdateEndFrame");
        var endFrame = new EcsSystems(_world, "EndFrame");

        _systems.Add(new UnityTimeSystem());
        _fixedUpdateSystems.Add(new FixedTimeSystem());

        AddProviderGroups(_systemProviders, endFrame, _systems);
        if (_fixedUpdateSystemProviders is not null) AddProviderGroups(_fixedUpdateSystemProviders, fixedEndFrame, _fixedUpdateSystems);

        var time = new TimeService();
        _systems.Add(endFrame);
        _systems.Inject(time, typeof(TimeService));
        _fixedUpdateSystems.Add(fixedEndFrame);
        _fixedUpdateSystems.Inject(time, typeof(TimeService));

        _systems.Init();
        _fixedUpdateSystems.Init();
    }

    void AddProviderGroups(List<EngineObject?> providers, EcsSystems endFrame, EcsSystems parent)
    {
        // The count is read on every pass: a provider may add to the list while it is asked.
        for (int i = 0; i < providers.Count; i++)
        {
            if (providers[i] is ISystemsProvider provider) parent.Add(provider.GetSystems(_world!, endFrame, parent));
        }
    }

    protected override void Update() => _systems?.Run();

    protected override void FixedUpdate() => _fixedUpdateSystems?.Run();

    protected override void OnDisable() => Cleanup();

    protected override void OnDestroy() => Cleanup();

    void Cleanup()
    {
        if (_fixedUpdateSystems is not null)
        {
            _fixedUpdateSystems.Destroy();
            _fixedUpdateSystems = null;
        }
        if (_systems is not null)
        {
            _systems.Destroy();
            _systems = null;
            _world!.Destroy();
            _world = null;
        }
    }

    /// <summary>The live world, for tools and tests; null while torn down.</summary>
    internal EcsWorld? World => _world;

    internal EcsSystems? Systems => _systems;

    internal EcsSystems? FixedUpdateSystems => _fixedUpdateSystems;
}
