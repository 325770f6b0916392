using Coilclash.Content.Ui;
using Modules.Root.ECS;
using UICoreECS;
using UICoreECS.DefaultEntities;

namespace Coilclash.Content.Showcase;

/// <summary>
/// The showcase's screens, run by the screen module: a menu (its own layer, always there) with a
/// button that asks for the "Hello" panel, and the panel, which slides in from beyond the right
/// edge of the window and slides back out when its Close button clears its layer.
/// </summary>
public static class ShowcaseScreens
{
    public const int MenuLayer = 1;
    public const int MenuID = 0;
    public const int PanelLayer = 0;
    public const int HelloID = 1;

    public const float SlideSeconds = 0.6f;

    /// <summary>Where the panel's centre sits from the window's top right corner when shown, and when hidden (off the window).</summary>
    public static readonly Vector2 ShownAt = new(-190f, -190f);
    public static readonly Vector2 HiddenAt = new(220f, -190f);

    static readonly Color _panelColor = new(0.08f, 0.1f, 0.18f, 0.86f);
    static readonly Color _buttonColor = new(0.7f, 0.45f, 0.95f);
    static readonly Color _closeColor = new(0.98f, 0.5f, 0.78f);

    /// <summary>Adds the ECS root with the screen module to the scene being built; screens go under <paramref name="uiRoot"/>.</summary>
    public static EcsStartup Build(Transform uiRoot)
    {
        var collection = ConfigAsset.CreateInstance<ScreensCollection>();
        collection.name = "Showcase screens";
        collection.Layers = [Layer(PanelLayer, (HelloID, HelloPanel())), Layer(MenuLayer, (MenuID, Menu()))];

        var modules = new GameObject("Showcase ECS");
        var screens = modules.AddComponent<UICoreSystemsProvider>();
        screens._uiRoot = uiRoot;
        screens._screens = collection;
        var requests = modules.AddComponent<ShowcaseScreensProvider>();
        var startup = modules.AddComponent<EcsStartup>();
        startup._systemProviders = [requests, screens];
        return startup;
    }

    static ScreenCollectionLayer Layer(int id, params (int ID, ECSUIScreen Screen)[] screens)
    {
        var layer = ConfigAsset.CreateInstance<ScreenCollectionLayer>();
        layer.name = $"Showcase layer {id}";
        layer.LayerID = id;
        layer.Screens = [.. screens.Select(s => new ScreenIDEntry { ID = s.ID, Screen = s.Screen })];
        return layer;
    }

    /// <summary>A screen root that covers its parent.</summary>
    static ECSUIScreen ScreenRoot(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var rect = root.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        return root.AddComponent<ECSUIScreen>();
    }

    static ECSUIScreen Menu()
    {
        var screen = ScreenRoot("Menu screen");
        var hello = UiFactory.Button("Hello button", screen.transform, new Vector2(0f, 1f), new Vector2(110f, -44f), new Vector2(180f, 60f), "Hello", _buttonColor, 28);
        screen._extensions = [RequestOn(hello, PanelLayer, HelloID)];
        return screen;
    }

    static ECSUIScreen HelloPanel()
    {
        var screen = ScreenRoot("Hello screen");
        var topRight = new Vector2(1f, 1f);
        var hidden = UiFactory.Rect("Hidden point", screen.transform, topRight, HiddenAt, Vector2.Zero);
        var shown = UiFactory.Rect("Shown point", screen.transform, topRight, ShownAt, Vector2.Zero);

        var panel = UiFactory.Panel("Hello panel", screen.transform, topRight, HiddenAt, new Vector2(340f, 220f), _panelColor, cornerRadius: 22f);
        UiFactory.Label("Heading", panel.transform, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(300f, 44f), "Hello!", 32, new Color(1f, 0.84f, 0.29f));
        UiFactory.Label("Body", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 12f), new Vector2(300f, 60f),
            "A screen that slides in and out", 20, style: FontStyle.Normal);
        var close = UiFactory.Button("Close button", panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(160f, 54f), "Close", _closeColor, 26);
        screen._extensions = [RequestOn(close, PanelLayer, ScreenSwitchSystem.NoScreenID)];

        var active = screen.gameObject.AddComponent<ActiveSwitcher>();
        active._screen = screen.gameObject;
        var slide = screen.gameObject.AddComponent<MoveScreenSwitch>();
        slide._hidepoint = hidden;
        slide._showPoint = shown;
        slide._screenTransform = panel.transform;
        slide._transitionTime = SlideSeconds;
        screen._showSwitchersChain = [active, slide];
        screen._hideSwitchersChain = [slide, active];
        return screen;
    }

    static ShowScreenButton RequestOn(Button button, int layer, int id)
    {
        var request = button.gameObject.AddComponent<ShowScreenButton>();
        request._button = button;
        request._targetLayer = layer;
        request._targetID = id;
        return request;
    }
}
