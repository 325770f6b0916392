namespace UICoreECS;

/// <summary>
/// The root behaviour of a screen. The screen switch copies a template of it under the
/// user-interface root, initialises the copy with the world and the screen's entity, and then shows
/// and hides that same instance. Showing runs the show chain of transition steps (or simply
/// activates the object when the chain is empty); hiding runs the hide chain.
/// </summary>
public partial class ECSUIScreen : Behaviour
{
    /// <summary>The user-interface entities inside this screen that need the world.</summary>
    [SerializeField] internal AUIEntity?[] _extensions = [];

    [SerializeField] internal List<AScreenSwitcher?> _showSwitchersChain = new();
    [SerializeField] internal List<AScreenSwitcher?> _hideSwitchersChain = new();

    /// <summary>Raised just after showing starts.</summary>
    [SerializeField] internal ScreenEvent _onShow = new();

    /// <summary>Raised just before hiding starts.</summary>
    [SerializeField] internal ScreenEvent _onHide = new();

    EcsWorld? _world;

    public int ID { get; private set; }

    public int Layer { get; private set; }

    public List<AScreenSwitcher?> ShowSwitchersChain
    {
        get => _showSwitchersChain;
        set => _showSwitchersChain = value ?? new();
    }

    public List<AScreenSwitcher?> HideSwitchersChain
    {
        get => _hideSwitchersChain;
        set => _hideSwitchersChain = value ?? new();
    }

    public ScreenEvent OnShow
    {
        get => _onShow;
        set => _onShow = value ?? new();
    }

    public ScreenEvent OnHide
    {
        get => _onHide;
        set => _onHide = value ?? new();
    }

    /// <summary>The world given at initialisation; null before.</summary>
    public EcsWorld? World => _world;

    /// <summary>
    /// Prepares a fresh copy: hands this screen to every transition step, stretches the screen over
    /// its parent and hands the world and <paramref name="entity"/> to the user-interface entities
    /// inside, in list order.
    /// </summary>
    public virtual ECSUIScreen Init(EcsWorld world, EcsEntity entity, int id, int layer)
    {
        DropMissingSteps(_showSwitchersChain, "show");
        DropMissingSteps(_hideSwitchersChain, "hide");
        foreach (var step in _showSwitchersChain) step!.Init(this);
        foreach (var step in _hideSwitchersChain) step!.Init(this);

        _world = world;
        ID = id;
        Layer = layer;

        if (transform is RectTransform rect)
        {
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.One;
            rect.pivot = new Vector2(0.5f, 0.5f);
        }

        var extensions = _extensions ?? [];
        for (int i = 0; i < extensions.Length; i++)
        {
            if (extensions[i] is { } extension) extension.Init(world, entity);
            else Debug.LogError($"<color=darkblue>UICore:</color> screen '{name}' (layer {layer}, id {id}) has an empty slot {i} in its user-interface entities; it is skipped.");
        }
        return this;
    }

    /// <summary>Starts showing, then raises <see cref="OnShow"/>.</summary>
    public virtual void Show()
    {
        Enable();
        _onShow?.Invoke(this, "OnShow");
    }

    /// <summary>Raises <see cref="OnHide"/>, then starts hiding.</summary>
    public virtual void Hide()
    {
        _onHide?.Invoke(this, "OnHide");
        Disable();
    }

    /// <summary>Stops a running step, then runs the show chain from its first step (or activates the screen when it has none).</summary>
    public void Enable()
    {
        UnlockSwithcer(true);
        if (_showSwitchersChain.Count == 0) gameObject.SetActive(true);
        else _showSwitchersChain[0]!.Show(0);
    }

    /// <summary>
    /// Stops a running step, then runs the hide chain from its first step. Without a hide chain the
    /// first show step undoes itself alone; without any chain the screen is deactivated.
    /// </summary>
    public void Disable()
    {
        UnlockSwithcer(true);
        if (_hideSwitchersChain.Count > 0) _hideSwitchersChain[0]!.Hide(0);
        else if (_showSwitchersChain.Count > 0) _showSwitchersChain[0]!.Hide(0);
        else gameObject.SetActive(false);
    }

    /// <summary>Requests this screen through the screen switch; does nothing before initialisation.</summary>
    public void ShowSelf()
    {
        if (_world is null || !_world.IsAlive()) return;
        ref var request = ref _world.NewEntity().Get<ShowScreenTag>();
        request.Layer = Layer;
        request.ID = ID;
    }

    // An empty slot would break the chain halfway at every show; better to say so once and close the gap.
    void DropMissingSteps(List<AScreenSwitcher?> chain, string which)
    {
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            if (chain[i] is not null) continue;
            Debug.LogError($"<color=darkblue>UICore:</color> screen '{name}' has an empty step {i} in its {which} chain; it is left out.");
            chain.RemoveAt(i);
        }
    }
}
