namespace Coilclash.Engine;

/// <summary>The drawing surface of the engine running on the calling thread.</summary>
public static class Screen
{
    public static int width => EngineContext.Current.Screen.Width;
    public static int height => EngineContext.Current.Screen.Height;
    public static float dpi => EngineContext.Current.Screen.Dpi;

    /// <summary>Whether the window is (or has been asked to be) fullscreen; setting it asks the host, which switches at the start of the next frame.</summary>
    public static bool fullScreen
    {
        get => EngineContext.Current.Window.WantsFullscreen;
        set => EngineContext.Current.Window.RequestFullscreen(value);
    }
}
