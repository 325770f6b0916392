using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>
/// A headless game with the advertising module reset as the engine's start-up leaves it, and ways to
/// fill its resource folder: configuration assets, and template objects carrying components.
/// </summary>
public sealed class AdsGame : IDisposable
{
    public AdsGame()
    {
        Game = new TestGame();
        Game.WithScene("Empty", _ => { }).Boot();
        UAdsFacade.DeInit();
    }

    public TestGame Game { get; }

    public MemoryLogSink Log => Game.Log;

    public T Register<T>(string name, T asset) where T : EngineObject
        => Game.Context.Assets.Register(StaticData.ResourcesSubforlder + name, asset);

    /// <summary>A configuration asset of the module, with the defaults changed by <paramref name="configure"/>.</summary>
    public UAdsConfigSO RegisterConfig(string name, Action<UAdsConfig>? configure = null)
    {
        var asset = new UAdsConfigSO();
        configure?.Invoke(asset.UAdsConfig);
        return Register(name, asset);
    }

    /// <summary>A template object holding a <typeparamref name="T"/> on a child at <paramref name="depth"/>, optionally inactive.</summary>
    public T RegisterTemplate<T>(string name, int depth = 0, bool active = true) where T : Component
    {
        var root = GameObject.CreateTemplate(name);
        var holder = root;
        for (int i = 0; i < depth; i++) holder = new GameObject($"child {i}", holder.transform);
        holder.SetActive(active);
        var component = holder.AddComponent<T>();
        Register(name, root);
        return component;
    }

    public ProbeProviderAsset RegisterProvider(string tag)
        => Register(tag, new ProbeProviderAsset { Tag = tag });

    /// <summary>The provider of the built module, when it is a scripted one.</summary>
    public ScriptedAdsProvider Provider => Assert.IsType<ScriptedAdsProvider>(UAdsFacade.UAdsInstance.AdsProvider);

    /// <summary>How many "[Ads]" objects are kept across scene loads (the scene of the last one built holds them all).</summary>
    public static int AdsParents()
        => UAdsFacade.AdsParent?.scene?.GetRootGameObjects().Count(go => go.name == UAdsFacade.AdsParentName) ?? 0;

    /// <summary>Lets <paramref name="seconds"/> of game time pass, in whole frames.</summary>
    public void Wait(float seconds) => Game.RunSeconds(seconds);

    public void Dispose() => Game.Dispose();
}
