using Coilclash.Content.Ads;
using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Modules.App;
using Modules.Currency;
using Modules.DesktopControls;
using Modules.PlayerBot;
using Modules.Root.ContainerComponentModel;
using Modules.VibroService.Installers;

namespace Coilclash.Content.Scenes;

/// <summary>
/// Build index 0: the small scene the game starts in. Its start-up behaviour runs the service
/// initialisers (the frame-rate lock first, then, with the simulated ad network, the consent dialog,
/// which holds the start-up until the policy is accepted or not needed), initialises the application
/// container, which then lives on across scene loads and holds the services every scene shares (the
/// wallets, the vibration setting and the desktop settings), and loads the game scene. The splash
/// shows from the first frame until the game's title.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static void Build(Scene scene, ContentOptions options)
    {
        scene.clearColor = new Color(0.09f, 0.1f, 0.16f);
        scene.caption = TtsScreen.Title;

        var container = new GameObject("AppContainer").AddComponent<AppContainer>();
        container._soInstallers = [ConfigAsset.CreateInstance<CurrencyInstaller>(), ConfigAsset.CreateInstance<VibroSettingsInstaller>(),
            ConfigAsset.CreateInstance<DesktopSettingsInstaller>()];
        var splash = SplashBuilder.Build();

        var startupObject = new GameObject("AppStartup");
        var fpsLocker = startupObject.AddComponent<FPSLocker>();
        var startup = startupObject.AddComponent<AppStartup>();
        startup.ServicesToInitBeforeAppStartup = [fpsLocker];
        startup.appContainer = container;

        if (options.Ads == AdsMode.Simulated) AddConsentDialog(startup, splash, options);
    }

    // The MAX provider asks the dialog once the network has started, when its settings say so; when
    // they do not, the dialog asks by itself, so the start-up never waits for a question nobody asks.
    // The dialog shows above the splash, which waits with the start-up while it is up.
    static void AddConsentDialog(AppStartup startup, SplashScreen splash, ContentOptions options)
    {
        UiFactory.EventSystem();
        bool providerAsks = AdsContent.MaxSettings(EngineContext.Current)._maxSDKConfig.CheckGDPR;
        var dialog = ConsentDialogBuilder.Build(autoInit: !providerAsks);
        startup.ServicesToInitBeforeAppStartup.Add(dialog);
        splash._heldWhileShown = dialog.gameObject;
        if (options.Bot) startup.gameObject.AddComponent<PlayerBotConsent>()._dialog = dialog;
    }
}
