namespace Modules.Ads;

/// <summary>
/// Applies one state to an always-on ad view (the banner or the MREC) once, when it starts, then
/// goes: its whole object, only itself (the default), or neither.
/// </summary>
public abstract class AdViewStateSwitcherOnStart<TSelf> : Behaviour
    where TSelf : AdViewStateSwitcherOnStart<TSelf>
{
    bool _enabled;
    bool _destroyGameObjectOnComplete;
    bool _destroyComponentOnComplete = true;
    UAds? _uAds;

    /// <summary>Keeps the state to apply and the core to switch through (the facade's when none is given).</summary>
    public TSelf Setup(bool enabled, UAds? uAds)
    {
        _enabled = enabled;
        _uAds = uAds ?? UAdsFacade.UAdsInstance;
        return (TSelf)this;
    }

    /// <summary>Chooses what goes once the state is applied; the object wins over the component.</summary>
    public void SetOnCompleteBehaviour(bool destroyGameObjectOnComplete, bool destroyComponentOnComplete)
    {
        _destroyGameObjectOnComplete = destroyGameObjectOnComplete;
        _destroyComponentOnComplete = destroyComponentOnComplete;
    }

    /// <summary>A switcher on a new object named after its kind, kept across scene loads.</summary>
    public static TSelf CreateNew(bool active, UAds? uAds)
    {
        var go = new GameObject(typeof(TSelf).Name);
        DontDestroyOnLoad(go);
        return AddNewTo(go, active, uAds);
    }

    public static TSelf AddNewTo(GameObject gameObject, bool active, UAds? uAds) => gameObject.AddComponent<TSelf>().Setup(active, uAds);

    protected abstract void Apply(UAds core, bool enabled);

    protected override void Start()
    {
        Apply(_uAds ??= UAdsFacade.UAdsInstance, _enabled);
        if (_destroyGameObjectOnComplete) Destroy(gameObject);
        else if (_destroyComponentOnComplete) Destroy(this);
    }
}
