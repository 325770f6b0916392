namespace Modules.Ads;

/// <summary>
/// Applies one state to an always-on ad view (the banner or the MREC) once, when it starts, then
/// goes: its whole object, only itself (the default), or neither.
/// </summary>
public abstract class AdViewStateSwitcherOnStart : Behaviour
{
    bool _destroyGameObjectOnComplete;
    bool _destroyComponentOnComplete = true;
    UAds? _uAds;

    /// <summary>Chooses what goes once the state is applied; the object wins over the component.</summary>
    public void SetOnCompleteBehaviour(bool destroyGameObjectOnComplete, bool destroyComponentOnComplete)
    {
        _destroyGameObjectOnComplete = destroyGameObjectOnComplete;
        _destroyComponentOnComplete = destroyComponentOnComplete;
    }

    /// <summary>Keeps the core to switch through; the facade's when none is given.</summary>
    protected void SetCore(UAds? uAds) => _uAds = uAds ?? UAdsFacade.UAdsInstance;

    protected abstract void Apply(UAds core);

    protected override void Start()
    {
        Apply(_uAds ??= UAdsFacade.UAdsInstance);
        if (_destroyGameObjectOnComplete) Destroy(gameObject);
        else if (_destroyComponentOnComplete) Destroy(this);
    }

    /// <summary>A new object of the given name, kept across scene loads, for a switcher of its own.</summary>
    protected static GameObject NewKeptObject(string name)
    {
        var go = new GameObject(name);
        DontDestroyOnLoad(go);
        return go;
    }
}
