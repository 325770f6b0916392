namespace Modules.Root.ContainerComponentModel;

/// <summary>An object the container initialises at the end of its Init, in registration order.</summary>
public interface IInitializable
{
    void Init();
}
