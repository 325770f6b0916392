namespace Modules.Root.ContainerComponentModel;

/// <summary>An installer that lives in a scene.</summary>
public abstract class AMonoInstaller : Behaviour, IInstaller
{
    public abstract void Install(IContainer container);
}
