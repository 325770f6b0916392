using Modules.Root.ECS;

namespace Coilclash.Game.Tests.levels;

/// <summary>Puts one <see cref="SpawnWatcher"/> into the ECS root as a group of its own.</summary>
public sealed class WatcherProvider : ConfigAsset, ISystemsProvider
{
    public readonly SpawnWatcher Watcher = new();

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
        => new EcsSystems(world, name).Add(Watcher);
}
