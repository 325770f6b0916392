using System.Collections;

namespace Modules.Root.ContainerComponentModel;

/// <summary>A service initialiser that takes frames: the service is ready when the routine ends.</summary>
public interface IAsyncServiceInitializer : IServiceInitializer
{
    IEnumerator InitService();
}
