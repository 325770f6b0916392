namespace Modules.Root.ContainerComponentModel;

/// <summary>An object that registers itself (or what it provides) with a container.</summary>
public interface IComponent
{
    void Register(IContainer container);
}
