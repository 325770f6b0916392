namespace Modules.Root.ContainerComponentModel;

/// <summary>A registry of shared service objects keyed by type, chained to the container above it.</summary>
public interface IContainer
{
    void Install();
    void Init();
    T Component<T>();
    object? Component(Type type);
    void Bind<T>(T component);
    void Inject(object obj);
    void Inject<T>(T obj);
    void RegisterInitializable(IInitializable initializable);
    void SetTopContainer(IContainer container);
    bool SafeGetComponent<T>(out T component);
}
