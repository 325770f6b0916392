namespace Modules.Root.ContainerComponentModel;

/// <summary>The container of one scene; its lookups that miss go to the application container.</summary>
public sealed class SceneContainer : MonoContainer
{
    static readonly EngineLocal<SceneContainer> _instance = new();

    /// <summary>The most recently installed scene container, or null (also once it was destroyed).</summary>
    public static SceneContainer? Instance => _instance.Value is { IsDestroyed: false } instance ? instance : null;

    public override void Install()
    {
        _instance.Value = this;
        base.Install();
    }

    public override void CreateContainer() => CreateContainer(_useCustomTopContainer ? _topContainer : AppContainer.Instance);
}
