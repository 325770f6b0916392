using Modules.Coilclash.Data;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.UI;
using Modules.Utils;
using UICoreECS;

namespace Coilclash.Game.Tests.arena.ui;

/// <summary>
/// The HUD system run by hand on an <see cref="Arena"/> (followed by the timed destructor, as in the
/// arena group), a screen entity for the widgets, and short ways to add widgets and dragons.
/// </summary>
public sealed class HudScreen : IDisposable
{
    public HudScreen()
    {
        Arena = ArenaBuilder.Only(new UIUpdateProcessing(), new TimedDestructorSystem()).Build().Start();
        Screen = World.NewEntity();
        // The screen's own record keeps the entity alive while no widget has put anything on it.
        Screen.Get<UIScreen>().ID = 1;
    }

    public Arena Arena { get; }

    public EcsWorld World => Arena.World;

    /// <summary>The entity the widgets are initialised with, as a screen's entity.</summary>
    public EcsEntity Screen { get; }

    public void Dispose() => Arena.Dispose();

    public void Run() => Arena.Run();

    public ref LevelRunTimeData LevelController()
    {
        var filter = Arena.Filter<EcsFilter<LevelRunTimeData>>();
        if (filter.IsEmpty()) World.NewEntity().Get<LevelRunTimeData>();
        return ref filter.Get1(0);
    }

    /// <summary>A dragon with its name, points and flag; the player when <paramref name="headId"/> is <see cref="DragonIds.Player"/>.</summary>
    public EcsEntity Dragon(string name, int points, int headId, Sprite? flag = null)
        => Arena.Dragon(new DragonSetup(headId) { Name = name, Points = points, Flag = flag });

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
