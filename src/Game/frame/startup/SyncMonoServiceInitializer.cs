namespace Modules.Root.ContainerComponentModel;

/// <summary>A synchronous service initialiser that lives in a scene.</summary>
public abstract class SyncMonoServiceInitializer : Behaviour, ISyncServiceInitializer
{
    public abstract void InitService();
}
