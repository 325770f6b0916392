namespace Modules.Root.ContainerComponentModel;

/// <summary>
/// A container that lives in a scene: it runs its scene installers, then its asset installers, and
/// delegates everything else to an inner <see cref="Container"/> whose top container is chosen when
/// it is created (the scene container, unless a custom one is set).
/// </summary>
public class MonoContainer : Behaviour, IContainer
{
    [SerializeField] internal List<AMonoInstaller> _monoInstallers = new();
    [SerializeField] internal List<ASOInstaller> _soInstallers = new();
    [SerializeField] internal bool _useCustomTopContainer;
    [SerializeField] internal MonoContainer? _topContainer;
    IContainer? _container;
    bool _installed;

    public List<AMonoInstaller> MonoInstallers
    {
        get => _monoInstallers;
        set => _monoInstallers = value;
    }

    public bool UseCustomTopContainer => _useCustomTopContainer;

    IContainer Inner => _container ?? throw new InvalidOperationException(
        $"The container on '{gameObject.name}' is not installed yet; call Install() or Init() before using it.");

    public virtual void Install()
    {
        if (_installed) return;
        CreateContainer();
        Inner.Bind(gameObject);
        foreach (var installer in _monoInstallers) installer.Install(this);
        foreach (var installer in _soInstallers) installer.Install(this);
        Inner.Install();
        _installed = true;
    }

    public virtual void CreateContainer()
        => _container = new Container(_useCustomTopContainer ? _topContainer : SceneContainer.Instance);

    /// <summary>Creates the inner container with a given top container (null for none).</summary>
    protected void CreateContainer(IContainer? topContainer) => _container = new Container(topContainer);

    public void Init()
    {
        if (!_installed) Install();
        Inner.Init();
    }

    public virtual T Component<T>() => Inner.Component<T>();

    public object? Component(Type type) => Inner.Component(type);

    public void Bind<T>(T component) => Inner.Bind(component);

    public void Inject(object obj) => Inner.Inject(obj);

    public void Inject<T>(T obj) => Inner.Inject(obj);

    public void RegisterInitializable(IInitializable initializable) => Inner.RegisterInitializable(initializable);

    public void SetTopContainer(IContainer container) => Inner.SetTopContainer(container);

    public bool SafeGetComponent<T>(out T component) => Inner.SafeGetComponent(out component);
}
