namespace Modules.Root.ContainerComponentModel;

/// <summary>A service initialiser that completes before <see cref="InitService"/> returns.</summary>
public interface ISyncServiceInitializer : IServiceInitializer
{
    void InitService();
}
