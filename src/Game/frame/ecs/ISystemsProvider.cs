namespace Modules.Root.ECS;

/// <summary>
/// A module's entry into the ECS root. Called once per activation of the root, before any group is
/// initialised: build and return the module's group on <paramref name="world"/> (never add or
/// initialise it yourself), register one-frame types on <paramref name="endFrame"/>, and inject
/// shared objects into <paramref name="mainSystems"/> to make them visible to every module.
/// </summary>
public interface ISystemsProvider
{
    EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems);
}
