namespace Coilclash.Engine;

/// <summary>Scene loading for game code; acts on the engine running on the calling thread.</summary>
public static class SceneManager
{
    static SceneSystem Scenes => EngineContext.Current.Scenes;

    /// <summary>Replaces the loaded scenes by the scene with this build index at the end of the frame.</summary>
    public static void LoadScene(int buildIndex) => Scenes.LoadScene(buildIndex);

    public static void LoadScene(string sceneName) => Scenes.LoadScene(sceneName);

    /// <summary>Loads a scene over later frames; null (and an error in the log) when the name is unknown.</summary>
    public static AsyncOperation? LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
        => Scenes.LoadSceneAsync(sceneName, mode);

    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
        => Scenes.LoadSceneAsync(buildIndex, mode);

    public static AsyncOperation? UnloadSceneAsync(string sceneName) => Scenes.UnloadSceneAsync(sceneName);

    public static AsyncOperation? UnloadSceneAsync(Scene scene) => Scenes.UnloadSceneAsync(scene);

    /// <summary>Number of loaded scenes (the scene of kept objects not counted).</summary>
    public static int sceneCount => Scenes.Loaded.Count;

    /// <summary>A loaded scene by position in load order.</summary>
    public static Scene GetSceneAt(int index) => Scenes.Loaded[index];

    public static Scene? GetSceneByName(string name) => Scenes.GetSceneByName(name);

    public static Scene GetActiveScene() => Scenes.Active;

    public static bool SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);

    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => Scenes.SceneUnloaded += value;
        remove => Scenes.SceneUnloaded -= value;
    }
}
