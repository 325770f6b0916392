using System.Collections;

namespace Modules.Root.ContainerComponentModel;

/// <summary>An asynchronous service initialiser that lives in a scene.</summary>
public abstract class AsyncMonoServiceInitializer : Behaviour, IAsyncServiceInitializer
{
    public abstract IEnumerator InitService();
}
