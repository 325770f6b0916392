namespace Coilclash.Engine;

/// <summary>The drawing surface of the engine running on the calling thread.</summary>
public static class Screen
{
    public static int width => EngineContext.Current.Screen.Width;
    public static int height => EngineContext.Current.Screen.Height;
    public static float dpi => EngineContext.Current.Screen.Dpi;
}
