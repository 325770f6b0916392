using Modules.Root.ECS;

namespace Modules.ViewHub;

/// <summary>
/// The view hub's entry into the ECS root. The hub works through its component and behaviours
/// alone, so its group stays empty; it is named after the asset.
/// </summary>
public sealed class ViewHubProvider : ConfigAsset, ISystemsProvider
{
    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems) => new(world, name);
}
