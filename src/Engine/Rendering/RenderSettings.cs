namespace Coilclash.Engine;

/// <summary>The scene-wide look of the engine running on the calling thread: ambient light, ground shadows and fog.</summary>
public static class RenderSettings
{
    /// <summary>Light added to every surface whether the light reaches it or not.</summary>
    public static Color ambientLight
    {
        get => RenderEnvironment.Current.AmbientLight;
        set => RenderEnvironment.Current.AmbientLight = value;
    }

    /// <summary>Colour of the soft shadows on the ground under moving shapes.</summary>
    public static Color shadowColor
    {
        get => RenderEnvironment.Current.ShadowColor;
        set => RenderEnvironment.Current.ShadowColor = value;
    }

    /// <summary>Opacity of a ground shadow at its centre, 0 (none) to 1.</summary>
    public static float shadowStrength
    {
        get => RenderEnvironment.Current.ShadowStrength;
        set => RenderEnvironment.Current.ShadowStrength = Mathf.Clamp01(value);
    }

    /// <summary>Whether distant surfaces fade into <see cref="fogColor"/>.</summary>
    public static bool fog
    {
        get => RenderEnvironment.Current.Fog;
        set => RenderEnvironment.Current.Fog = value;
    }

    public static Color fogColor
    {
        get => RenderEnvironment.Current.FogColor;
        set => RenderEnvironment.Current.FogColor = value;
    }

    /// <summary>How quickly the fog thickens with distance (exponential squared), per world unit.</summary>
    public static float fogDensity
    {
        get => RenderEnvironment.Current.FogDensity;
        set => RenderEnvironment.Current.FogDensity = MathF.Max(0f, value);
    }
}
