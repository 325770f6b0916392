namespace UAnalytics;

/// <summary>
/// A submitter link factory that lives on a template object of the analytics resource folder; the
/// chain builder instantiates the template under the analytics root object and asks this component.
/// </summary>
public abstract class AMBEventSubmitterDecoratorFactory : Behaviour, IEventSubmitterDecoratorFactory
{
    [SerializeField] internal int _initialisationOrder;

    public int InitialisationOrder => _initialisationOrder;

    public abstract EventSubmitterDecorator CreateSubmitter();
}
