using System.Collections;

namespace Modules.Root.ContainerComponentModel;

/// <summary>An asynchronous service initialiser that is a configuration asset.</summary>
public abstract class AsyncSOServiceInitializer : ConfigAsset, IAsyncServiceInitializer
{
    public abstract IEnumerator InitService();
}
