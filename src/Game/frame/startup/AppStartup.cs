using System.Collections;
using Modules.Root.ContainerComponentModel;
using UAnalytics.Trackers;

namespace Modules.App;

/// <summary>
/// The start-up sequence of the first scene: runs the service initialisers in list order (waiting
/// for the asynchronous ones), installs and initialises the application container, reports that the
/// application started and, 0.89 seconds of game time later, loads the game scene.
/// </summary>
public sealed class AppStartup : Behaviour
{
    const float LoadGameDelay = 0.89f;
    const int GameSceneBuildIndex = 1;

    /// <summary>The service initialisers, in run order; elements that are none are skipped.</summary>
    [field: SerializeField]
    public List<EngineObject?> ServicesToInitBeforeAppStartup { get; set; } = new();

    /// <summary>The application container of the first scene; may be empty.</summary>
    [SerializeField] internal MonoContainer? appContainer;

    bool _loadStarted;

    protected override void Start() => StartCoroutine(StartRoutine());

    IEnumerator StartRoutine()
    {
        _loadStarted = false;
        yield return ServiceRoutine();
        appContainer?.Init();
        InitCallback();
    }

    IEnumerator ServiceRoutine()
    {
        for (int i = 0; i < ServicesToInitBeforeAppStartup.Count; i++)
        {
            var element = ServicesToInitBeforeAppStartup[i];
            if (element is IAsyncServiceInitializer asyncInitializer) yield return asyncInitializer.InitService();
            else if (element is ISyncServiceInitializer syncInitializer) syncInitializer.InitService();
            if (element is IComponent component) Register(component);
        }
    }

    /// <summary>An initialiser that also provides a service registers it; the container is installed first so that it takes registrations.</summary>
    void Register(IComponent component)
    {
        if (appContainer is null)
        {
            Debug.LogWarning($"{component.GetType().Name} has a service to register, but the start-up has no application container.");
            return;
        }
        appContainer.Install();
        component.Register(appContainer);
    }

    void InitCallback()
    {
        if (_loadStarted) return;
        UserSessionStatsTracker.SubmitAppStartedEvent();
        Invoke(nameof(LoadGame), LoadGameDelay);
        _loadStarted = true;
    }

    void LoadGame() => SceneManager.LoadScene(GameSceneBuildIndex);
}
