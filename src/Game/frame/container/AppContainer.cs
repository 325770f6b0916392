namespace Modules.Root.ContainerComponentModel;

/// <summary>
/// The application container: installed by the start-up sequence, kept across scene loads, the end of
/// every lookup chain. Its top container is only ever the one set by hand.
/// </summary>
public sealed class AppContainer : MonoContainer
{
    static readonly EngineLocal<AppContainer> _instance = new();

    /// <summary>The most recently installed application container, or null (also once it was destroyed).</summary>
    public static AppContainer? Instance => _instance.Value is { IsDestroyed: false } instance ? instance : null;

    public override void Install()
    {
        _instance.Value = this;
        DontDestroyOnLoad(gameObject);
        base.Install();
    }

    public override void CreateContainer() => CreateContainer(_topContainer);
}
