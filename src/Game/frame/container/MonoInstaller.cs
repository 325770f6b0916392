namespace Modules.Root.ContainerComponentModel;

/// <summary>Registers the listed scene behaviours, then the listed assets, each of which must be an <see cref="IComponent"/>.</summary>
public sealed class MonoInstaller : AMonoInstaller
{
    [SerializeField] internal List<Behaviour> _monoBehaviours = new();
    [SerializeField] internal List<ConfigAsset> _scriptableObjects = new();

    public override void Install(IContainer container)
    {
        foreach (var behaviour in _monoBehaviours) ((IComponent)behaviour).Register(container);
        foreach (var asset in _scriptableObjects) ((IComponent)asset).Register(container);
    }
}
