namespace Modules.Root.ContainerComponentModel;

/// <summary>Registers the listed assets, each of which must be an <see cref="IComponent"/>.</summary>
public sealed class SOInstaller : ASOInstaller
{
    [SerializeField] internal List<ConfigAsset> _components = new();

    public override void Install(IContainer container)
    {
        foreach (var component in _components) ((IComponent)component).Register(container);
    }
}
