namespace UAnalytics;

/// <summary>A submitter link factory that is a configuration asset in the analytics resource folder.</summary>
public abstract class ASOEventSubmitterDecoratorFactory : ConfigAsset, IEventSubmitterDecoratorFactory
{
    /// <summary>The widest order a file may give: room for any stacking of links, with readable numbers.</summary>
    public const int MaxInitialisationOrder = 1000;

    [SerializeField, ConfigRange(-MaxInitialisationOrder, MaxInitialisationOrder)] internal int _initialisationOrder;

    public int InitialisationOrder => _initialisationOrder;

    public abstract EventSubmitterDecorator CreateSubmitter();
}
