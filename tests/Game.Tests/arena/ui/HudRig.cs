using Coilclash.Game.Tests.bridge;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.UI;
using Modules.Utils;
using Modules.ViewHub;
using UICoreECS;

namespace Coilclash.Game.Tests.arena.ui;

/// <summary>
/// A headless game with the HUD system run by hand (followed by the timed destructor, as in the
/// arena group), a screen entity for the widgets, and short ways to add dragons and widgets.
/// </summary>
public sealed class HudRig : IDisposable
{
    readonly TestGame _game = new TestGame().WithScene("Hud", _ => { }).Boot();

    public HudRig()
    {
        Ecs = new EcsRig(new UIUpdateProcessing(), new TimedDestructorSystem());
        Screen = World.NewEntity();
        // The screen's own record keeps the entity alive while no widget has put anything on it.
        Screen.Get<UIScreen>().ID = 1;
    }

    public EcsRig Ecs { get; }
    public EcsWorld World => Ecs.World;
    public TestGame Game => _game;

    /// <summary>The entity the widgets are initialised with, as a screen's entity.</summary>
    public EcsEntity Screen { get; }

    public void Dispose() => _game.Dispose();

    public void Run() => Ecs.Run();

    public ref LevelRunTimeData LevelController()
    {
        var filter = Ecs.Filter<EcsFilter<LevelRunTimeData>>();
        if (filter.IsEmpty()) World.NewEntity().Get<LevelRunTimeData>();
        return ref filter.Get1(0);
    }

    /// <summary>A dragon head with a view; the player when <paramref name="headId"/> is −1.</summary>
    public EcsEntity Dragon(string name, int points, int headId, Sprite? flag = null)
    {
        var entity = World.NewEntity();
        var go = new GameObject(name);
        ref var view = ref entity.Get<UnityView>();
        view.GameObject = go;
        view.Transform = go.transform;
        var flagImage = new GameObject(name + " flag").AddComponent<Image>();
        flagImage.sprite = flag;
        ref var head = ref entity.Get<DragonHead>();
        head.DragonName = name;
        head.DragonNameColor = new Color(points / 100f, 0.5f, 0.5f);
        head.Points = points;
        head.HeadID = headId;
        head.CountryImage = flagImage;
        if (headId == DragonIds.Player) entity.Get<PlayerTag>();
        return entity;
    }

    /// <summary>A widget on an object of its own, configured before it wakes, then initialised with the screen entity.</summary>
    public T Widget<T>(Action<T> configure) where T : AUIEntity
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var widget = go.AddComponent<T>();
        configure(widget);
        go.SetActive(true);
        widget.Init(World, Screen);
        return widget;
    }

    public static Text Label(string name = "label") => new GameObject(name).AddComponent<Text>();

    public static Image Picture(string name = "image") => new GameObject(name).AddComponent<Image>();

    public static Sprite FlagSprite(string name) => Sprite.Create(new Texture2D(4, 2, name));
}
