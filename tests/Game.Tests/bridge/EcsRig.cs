using Modules.Utils;

namespace Coilclash.Game.Tests.bridge;

/// <summary>
/// A world and one initialised group of systems run by hand, with a time record whose frame time
/// each run sets, for testing systems without a scene.
/// </summary>
public sealed class EcsRig
{
    readonly EcsSystems _systems;

    public EcsRig(params IEcsSystem[] systems)
    {
        _systems = new EcsSystems(World);
        foreach (var system in systems) _systems.Add(system);
        _systems.Inject(Time);
        _systems.Init();
    }

    public EcsWorld World { get; } = new();

    public TimeService Time { get; } = new();

    public EcsSystems Systems => _systems;

    /// <summary>Runs the group once as a frame lasting <paramref name="deltaTime"/> seconds.</summary>
    public void Run(float deltaTime = 1f / 60f)
    {
        Time.DeltaTime = deltaTime;
        Time.Time += deltaTime;
        _systems.Run();
    }

    public TFilter Filter<TFilter>() where TFilter : EcsFilter => (TFilter)World.GetFilter(typeof(TFilter));
}
