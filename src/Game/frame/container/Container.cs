namespace Modules.Root.ContainerComponentModel;

/// <summary>
/// The plain container: a registry keyed by the type given at registration, installers that fill it,
/// initialisable objects, and an optional top container asked for what this one lacks.
/// </summary>
public class Container : IContainer
{
    readonly Dictionary<Type, object?> _components = new();
    readonly List<Type> _registrationOrder = new();
    readonly List<IInstaller> _installers = new();
    readonly List<IInitializable> _initializables = new();
    bool _installed;
    bool _initialized;
    IContainer? _topContainer;

    public Container() { }

    public Container(IEnumerable<IInstaller> installers) => _installers.AddRange(installers);

    public Container(IContainer? topContainer) => _topContainer = topContainer;

    public void Install()
    {
        if (!_installed)
        {
            foreach (var installer in _installers) installer.Install(this);
        }
        _installed = true;
    }

    /// <summary>Installs if needed, then once: fills the marked fields of every registered object and initialises the initialisables. A failure leaves it uninitialised.</summary>
    public void Init()
    {
        if (!_installed) Install();
        if (_initialized) return;
        foreach (var type in _registrationOrder.ToArray())
        {
            if (_components[type] is { } component) Inject(component);
        }
        foreach (var initializable in _initializables.ToArray()) initializable.Init();
        _initialized = true;
    }

    public T Component<T>() => (T)Component(typeof(T))!;

    public object? Component(Type type)
    {
        if (_components.TryGetValue(type, out var component)) return component;
        if (_topContainer is not null) return _topContainer.Component(type);
        throw new InjectorException(type.FullName + " is not at container");
    }

    /// <summary>Registers <paramref name="component"/> under T, replacing an earlier registration of T.</summary>
    public void Bind<T>(T component)
    {
        if (!_components.ContainsKey(typeof(T))) _registrationOrder.Add(typeof(T));
        _components[typeof(T)] = component;
    }

    public void Inject(object obj) => InjectFields(obj, obj.GetType());

    public void Inject<T>(T obj) => InjectFields(obj!, typeof(T));

    void InjectFields(object obj, Type type)
    {
        foreach (var field in Reflector.Reflect(type)) field.SetValue(obj, Component(field.FieldType));
    }

    public void RegisterInitializable(IInitializable initializable) => _initializables.Add(initializable);

    public void SetTopContainer(IContainer container) => _topContainer = container;

    /// <summary>The object under T here (true, even when it is empty), else the top container's answer, else false. Never fails for a missing type.</summary>
    public bool SafeGetComponent<T>(out T component)
    {
        if (_components.TryGetValue(typeof(T), out var found))
        {
            component = (T)found!;
            return true;
        }
        if (_topContainer is not null) return _topContainer.SafeGetComponent(out component);
        component = default!;
        return false;
    }
}
