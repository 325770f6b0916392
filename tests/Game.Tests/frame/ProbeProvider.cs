using Modules.Root.ECS;

namespace Coilclash.Game.Tests.frame;

/// <summary>A provider made for tests: builds its group with a delegate and counts how often it is asked.</summary>
public sealed class ProbeProvider : ConfigAsset, ISystemsProvider
{
    public Func<EcsWorld, EcsSystems, EcsSystems, EcsSystems>? Build;
    public int Calls;
    public readonly List<EcsWorld> Worlds = new();

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        Calls++;
        Worlds.Add(world);
        return Build?.Invoke(world, endFrame, mainSystems) ?? new EcsSystems(world, name);
    }
}

/// <summary>A run system that calls back, for observing a group from inside.</summary>
public sealed class ActionSystem(Action run) : IEcsRunSystem
{
    public void Run() => run();
}

/// <summary>An init system that calls back.</summary>
public sealed class InitActionSystem(Action init) : IEcsInitSystem
{
    public void Init() => init();
}
