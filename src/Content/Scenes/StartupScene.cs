using Modules.App;
using Modules.Currency;
using Modules.DesktopControls;
using Modules.Root.ContainerComponentModel;
using Modules.VibroService.Installers;

namespace Coilclash.Content.Scenes;

/// <summary>
/// Build index 0: the small scene the game starts in. Its start-up behaviour runs the service
/// initialisers (the frame-rate lock first), initialises the application container, which then
/// lives on across scene loads and holds the services every scene shares (the wallets, the vibration
/// setting and the desktop settings), and loads the game scene. The splash shows from the first frame
/// until the game's title.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static void Build(Scene scene)
    {
        scene.clearColor = new Color(0.09f, 0.1f, 0.16f);
        scene.caption = "Coilclash";

        var container = new GameObject("AppContainer").AddComponent<AppContainer>();
        container._soInstallers = [ConfigAsset.CreateInstance<CurrencyInstaller>(), ConfigAsset.CreateInstance<VibroSettingsInstaller>(),
            ConfigAsset.CreateInstance<DesktopSettingsInstaller>()];
        SplashBuilder.Build();

        var startupObject = new GameObject("AppStartup");
        var fpsLocker = startupObject.AddComponent<FPSLocker>();
        var startup = startupObject.AddComponent<AppStartup>();
        startup.ServicesToInitBeforeAppStartup = [fpsLocker];
        startup.appContainer = container;
    }
}
