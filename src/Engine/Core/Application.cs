namespace Coilclash.Engine;

/// <summary>Application-wide state and requests for the engine running on the calling thread.</summary>
public static class Application
{
    /// <summary>Frames per second the host aims for when vertical sync is off; -1 for as fast as the platform likes.</summary>
    public static int targetFrameRate
    {
        get => EngineContext.Current.Pacing.TargetFrameRate;
        set => EngineContext.Current.Pacing.TargetFrameRate = value;
    }

    public static bool isPlaying => EngineContext.CurrentOrNull is not null;

    public static bool isFocused => EngineContext.Current.IsFocused;

    /// <summary>The folder for files the game keeps (statistics and the like).</summary>
    public static string persistentDataPath => EngineContext.Current.Paths.DataDirectory;

    /// <summary>Whether and how the device reaches the internet.</summary>
    public static NetworkReachability internetReachability => EngineContext.Current.Platform.InternetReachability;

    /// <summary>Asks the host to end the game after the current frame.</summary>
    public static void Quit() => EngineContext.Current.RequestQuit();

    /// <summary>Raised once when the game shuts down, after the behaviours were told.</summary>
    public static event Action quitting
    {
        add => EngineContext.Current.Quitting += value;
        remove => EngineContext.Current.Quitting -= value;
    }
}
