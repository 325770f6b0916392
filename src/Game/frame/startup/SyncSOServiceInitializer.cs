namespace Modules.Root.ContainerComponentModel;

/// <summary>A synchronous service initialiser that is a configuration asset.</summary>
public abstract class SyncSOServiceInitializer : ConfigAsset, ISyncServiceInitializer
{
    public abstract void InitService();
}
