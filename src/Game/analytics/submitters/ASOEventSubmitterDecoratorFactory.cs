namespace UAnalytics;

/// <summary>A submitter link factory that is a configuration asset in the analytics resource folder.</summary>
public abstract class ASOEventSubmitterDecoratorFactory : ConfigAsset, IEventSubmitterDecoratorFactory
{
    [SerializeField] internal int _initialisationOrder;

    public int InitialisationOrder => _initialisationOrder;

    public abstract EventSubmitterDecorator CreateSubmitter();
}
