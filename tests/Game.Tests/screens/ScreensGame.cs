using Coilclash.Game.Tests.frame;
using Modules.Root.ECS;
using UICoreECS;

namespace Coilclash.Game.Tests.screens;

/// <summary>
/// A headless game whose scene holds a screen canvas (the user-interface root), the ECS root with
/// the screen module, and after it a probe that counts what the switch emitted in each frame.
/// Screen templates are registered in the collection before or after the boot. Frames last 1/16 s
/// (exact in binary, and below the engine's longest frame, so times add up exactly).
/// </summary>
public sealed class ScreensGame : IDisposable
{
    public ScreensGame(float frameDelta = 1f / 16f, bool withEventSystem = false)
    {
        Collection = ConfigAsset.CreateInstance<ScreensCollection>();
        Collection.name = "Test screens";
        Log = ConfigAsset.CreateInstance<ChainLog>();
        Game.Host.FrameDelta = frameDelta;
        var probe = new ProbeProvider
        {
            Build = (world, _, _) =>
            {
                var updates = (EcsFilter<UIUpdate>)world.GetFilter(typeof(EcsFilter<UIUpdate>));
                var shown = (EcsFilter<UIScreen, ScreenUpdateTag>)world.GetFilter(typeof(EcsFilter<UIScreen, ScreenUpdateTag>));
                return new EcsSystems(world, "probe").Add(new ActionSystem(() =>
                {
                    UIUpdates.Add(updates.GetEntitiesCount());
                    var ids = new List<(int, int)>();
                    foreach (var i in shown) ids.Add((shown.Get1(i).Layer, shown.Get1(i).ID));
                    ScreenUpdates.Add(ids);
                }));
            },
        };
        Game.WithScene("Screens", _ =>
        {
            if (withEventSystem) new GameObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new GameObject("UI").AddComponent<Canvas>();
            canvas.gameObject.AddComponent<GraphicRaycaster>();
            UiRoot = canvas.rectTransform;
            Provider = new GameObject("UICore").AddComponent<UICoreSystemsProvider>();
            Provider._uiRoot = UiRoot;
            Provider._screens = Collection;
            Startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            Startup._systemProviders = [Provider, probe];
        }).Boot();
    }

    public TestGame Game { get; } = new();
    public ScreensCollection Collection { get; }
    public ChainLog Log { get; }
    public RectTransform UiRoot { get; private set; } = null!;
    public UICoreSystemsProvider Provider { get; private set; } = null!;
    public EcsStartup Startup { get; private set; } = null!;
    public EcsWorld World => Startup.World!;

    /// <summary>Per frame, how many <see cref="UIUpdate"/> entities existed after the screen group ran.</summary>
    public List<int> UIUpdates { get; } = new();

    /// <summary>Per frame, the screens carrying <see cref="ScreenUpdateTag"/> after the screen group ran.</summary>
    public List<List<(int Layer, int ID)>> ScreenUpdates { get; } = new();

    /// <summary>A new screen template registered for (<paramref name="layer"/>, <paramref name="id"/>).</summary>
    public ScreenTemplate Template(int layer, int id)
    {
        var root = GameObject.CreateTemplate($"Screen {layer}/{id}");
        root.AddComponent<RectTransform>();
        var screen = root.AddComponent<ECSUIScreen>();
        var layerAsset = Collection.Layers.FirstOrDefault(l => l.LayerID == layer);
        if (layerAsset is null)
        {
            layerAsset = ConfigAsset.CreateInstance<ScreenCollectionLayer>();
            layerAsset.LayerID = layer;
            Collection.Layers = [.. Collection.Layers, layerAsset];
        }
        layerAsset.Screens = [.. layerAsset.Screens, new ScreenIDEntry { ID = id, Screen = screen }];
        return new ScreenTemplate(screen, Log);
    }

    /// <summary>Requests a screen the way game code does: a new entity with the tag.</summary>
    public void Request(int layer, int id)
    {
        ref var tag = ref World.NewEntity().Get<ShowScreenTag>();
        tag.Layer = layer;
        tag.ID = id;
    }

    public void Frames(int count = 1) => Game.RunFrames(count);

    /// <summary>Runs the frames that make up <paramref name="seconds"/> (a whole number of frames, or the test is wrong).</summary>
    public void Seconds(double seconds)
    {
        double frames = seconds / Game.Host.FrameDelta;
        Assert.True(Math.Abs(frames - Math.Round(frames)) < 1e-6, $"{seconds} s is not a whole number of frames");
        Game.RunSeconds(seconds);
    }

    /// <summary>Every screen entity with its record, in filter order.</summary>
    public List<(EcsEntity Entity, UIScreen Screen)> Screens()
    {
        var filter = (EcsFilter<UIScreen>)World.GetFilter(typeof(EcsFilter<UIScreen>));
        var result = new List<(EcsEntity, UIScreen)>();
        foreach (var i in filter) result.Add((filter.GetEntity(i), filter.Get1(i)));
        return result;
    }

    public (EcsEntity Entity, UIScreen Screen) ScreenRecord(int layer, int id)
        => Assert.Single(Screens(), s => s.Screen.Layer == layer && s.Screen.ID == id);

    /// <summary>The instance of (<paramref name="layer"/>, <paramref name="id"/>).</summary>
    public ECSUIScreen Instance(int layer, int id) => ScreenRecord(layer, id).Screen.Screen;

    /// <summary>The copy of a template step, found by its label.</summary>
    public T StepOf<T>(int layer, int id, string label) where T : Component
        => Instance(layer, id).transform.Find(label)!.gameObject.GetComponent<T>()!;

    public List<(int Layer, int ID)> ActiveScreens()
        => Screens().Where(s => s.Screen.Active).Select(s => (s.Screen.Layer, s.Screen.ID)).OrderBy(s => s).ToList();

    public void Dispose() => Game.Dispose();
}
