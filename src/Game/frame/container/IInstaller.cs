namespace Modules.Root.ContainerComponentModel;

/// <summary>Fills a container with a module's services.</summary>
public interface IInstaller
{
    void Install(IContainer container);
}
