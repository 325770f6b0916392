using Coilclash.Content.Arena;
using Coilclash.Content.Configuration;
using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Modules.CameraUtils;
using Modules.Coilclash;
using Modules.Coilclash.Data;
using Modules.Currency;
using Modules.DesktopControls;
using Modules.Joystick;
using Modules.Joystick.Data;
using Modules.LevelSpawner;
using Modules.LevelSpawner.Data;
using Modules.PlayerBot;
using Modules.Root.ECS;
using Modules.UPhysics;
using Modules.UserInput;
using Modules.ViewHub;
using UICoreECS;

namespace Coilclash.Content.Scenes;

/// <summary>
/// Build index 1: the arena. Holds the camera rig (the real camera driven by the level's virtual
/// camera, bound as camera 0), the light, the user-interface root with its screens collection, and
/// the ECS root, whose providers run in the order of the modules within a frame.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The id the level camera is bound under.</summary>
    public const int LevelCameraId = 0;

    public static void Build(Scene scene) => Build(scene, ContentOptions.Default);

    /// <summary>Builds the scene; with <see cref="ContentOptions.Bot"/> the bot's group runs right after the joystick's and the desktop controls' and overwrites their reading.</summary>
    public static void Build(Scene scene, ContentOptions options)
    {
        scene.clearColor = new Color(0.47f, 0.72f, 0.9f);
        // Light and ambient add up to about 1 on the floor, so pale floors (sand, snow) keep their colour.
        RenderSettings.ambientLight = new Color(0.36f, 0.38f, 0.44f);

        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 0.85f;

        PhysicsLayers.Configure();
        var cameraBindings = BuildCameras(scene.clearColor);
        var screens = BuildUserInterface();

        BuildModules(screens, cameraBindings, options);
    }

    // The ECS root and its modules, in the order they run within a frame, producers before
    // consumers: touch input; the joystick that reads it; the keys and gamepad (and the bot, when
    // asked for) that may take its reading over; the arena that steers by it; the screens; the view
    // hub; the physics bridge, whose contacts the arena reads during the frame; cameras; the level
    // spawner, which answers the arena's level request in the same frame; the wallets' display,
    // after everything that pays or spends; then the minimap and the sounds, which only watch; and
    // the observers asked for, after all of it.
    static void BuildModules(UICoreSystemsProvider screens, CameraUtilsProvider cameraBindings, ContentOptions options)
    {
        var root = new GameObject("EcsStartup");
        var startup = root.AddComponent<EcsStartup>();
        var arena = Module<CoilclashProvider>("Coilclash");
        arena._config = Resources.Load<GameConfig>(GameConfiguration.GameConfigPath)
            ?? throw new InvalidOperationException($"The game scene needs the configuration '{GameConfiguration.GameConfigPath}'; register the content first.");
        var joystick = Module<JoystickProvider>("Joystick");
        joystick.joystickConfig = Resources.Load<JoystickConfig>(GameConfiguration.JoystickPath);
        var desktop = Module<DesktopControlsProvider>(DesktopControlsProvider.GroupName);
        startup._systemProviders =
        [
            Module<UserInputSystems>("UserInput"), joystick, desktop, arena, screens, Module<ViewHubProvider>("ViewHub"),
            Module<UPhysicsProvider>("UPhysics"), cameraBindings, BuildLevelSpawner(root), Module<CurrencyProvider>("Currency"),
            Module<DesktopFeedbackProvider>(DesktopFeedbackProvider.GroupName),
        ];
        if (options.Bot) startup._systemProviders.Insert(startup._systemProviders.IndexOf(desktop) + 1, BuildBot(options.BotSettings));
        foreach (var observer in options.Observers)
        {
            startup._systemProviders.Add(observer as EngineObject
                ?? throw new ArgumentException($"The observer {observer.GetType().Name} is no engine object; make it a ConfigAsset.", nameof(options)));
        }
    }

    static T Module<T>(string name) where T : ConfigAsset, new()
    {
        var module = ConfigAsset.CreateInstance<T>();
        module.name = name;
        return module;
    }

    static PlayerBotProvider BuildBot(PlayerBotSettings? settings)
    {
        var bot = Module<PlayerBotProvider>(PlayerBotProvider.GroupName);
        if (settings is not null) bot._settings = settings;
        return bot;
    }

    static LevelSpawnerProvider BuildLevelSpawner(GameObject root)
    {
        var provider = root.AddComponent<LevelSpawnerProvider>();
        provider._spawnerMode = LevelSpawnerProvider.LevelSpawnerMode.addresable;
        provider._levels = Resources.Load<LevelsCollection>(GameConfiguration.LevelsPath)
            ?? throw new InvalidOperationException($"The game scene needs the level list '{GameConfiguration.LevelsPath}'; register the content first.");
        provider._levelLoadingView = LevelLoadingViewBuilder.Build();
        return provider;
    }

    static CameraUtilsProvider BuildCameras(Color sky)
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.transform.SetPositionAndRotation(new Vector3(0f, 25f, -14f), Quaternion.Euler(60f, 0f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = sky;
        camera.fieldOfView = 55f;
        cameraObject.AddComponent<CameraBrain>();

        var levelCameraObject = new GameObject("LevelCamera");
        levelCameraObject.transform.SetPositionAndRotation(cameraObject.transform.position, cameraObject.transform.rotation);
        var transposer = levelCameraObject.AddComponent<CameraTransposer>();
        transposer.FollowOffset = new Vector3(0f, 25f, 0f);
        transposer.xDamping = transposer.yDamping = transposer.zDamping = 0.5f;
        var levelCamera = levelCameraObject.AddComponent<VirtualCam>();
        levelCamera.fieldOfView = 55f;

        var bindingsObject = new GameObject("CameraBindings");
        var bindings = bindingsObject.AddComponent<CameraBindings>();
        bindings.Cameras = [new CameraIDEntry { ID = LevelCameraId, Camera = levelCamera }];
        var provider = bindingsObject.AddComponent<CameraUtilsProvider>();
        provider._cameraBindings = bindings;
        return provider;
    }

    static UICoreSystemsProvider BuildUserInterface()
    {
        UiFactory.EventSystem();
        var canvas = UiFactory.ScreenCanvas("UI");
        var screensRoot = UiFactory.Stretch("Screens", canvas.transform);

        var collection = ConfigAsset.CreateInstance<ScreensCollection>();
        collection.name = "Game screens";
        collection.Layers = [GameScreens.MainLayer(), GameScreens.OverlayLayer()];

        var provider = canvas.gameObject.AddComponent<UICoreSystemsProvider>();
        provider._uiRoot = screensRoot;
        provider._screens = collection;
        FrameRateBuilder.Build();
        return provider;
    }
}
