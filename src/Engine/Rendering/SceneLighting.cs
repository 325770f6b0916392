namespace Coilclash.Engine;

/// <summary>The light a frame is drawn with, gathered once per frame for the shaders (colours as linear RGB, opacity in w).</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector4 Fog,
    Vector4 ShadowColor)
{
    /// <summary>Where the light comes from when the scene has none: from above, over the right shoulder of a camera looking along +z.</summary>
    public static Vector3 DefaultDirection => Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(50f, -30f, 0f));

    /// <summary>Strength of that light: with the default ambient light, bright colours facing it stay short of white.</summary>
    public const float DefaultIntensity = 0.8f;

    /// <summary>The first enabled directional light (or the default one) and the scene-wide settings.</summary>
    public static SceneLighting From(ComponentRegistry registry, RenderEnvironment environment)
    {
        var light = Light.FirstDirectional(registry);
        var direction = light is null ? DefaultDirection : light.transform.forward;
        var color = light is null ? new Vector3(DefaultIntensity) : Rgb(light.color) * MathF.Max(0f, light.intensity);
        var fog = environment.Fog ? new Vector4(Rgb(environment.FogColor), environment.FogDensity) : Vector4.Zero;
        return new SceneLighting(
            Vector3.Normalize(direction),
            color,
            Rgb(environment.AmbientLight),
            fog,
            new Vector4(Rgb(environment.ShadowColor), environment.ShadowStrength));
    }

    static Vector3 Rgb(Color color) => new(color.r, color.g, color.b);
}
