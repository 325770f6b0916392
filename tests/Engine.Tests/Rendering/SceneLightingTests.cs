/*
 * Checks how SceneLighting condenses a scene's lights and the current render settings into the
 * vectors the shaders read. Tests create lights or set RenderSettings, then call Gather, which
 * takes a new snapshot from the game's registry and the current environment.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class SceneLightingTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns a snapshot, so settings changed afterwards show only in another call.
    /// </summary>
    SceneLighting Gather() => SceneLighting.From(_game.Context.Registry, RenderEnvironment.Current);

    static Light MakeLight(LightType type, Quaternion rotation, Color color, float intensity)
    {
        var light = new GameObject("light").AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        light.transform.rotation = rotation;
        return light;
    }

    [Fact]
    public void Without_a_directional_light_the_default_one_Should_shine_down_from_above_the_camera()
    {
        // Neither light may be picked: one is a point light, the other is directional but
        // disabled. Both are red at intensity 5, so using either would show in the colour.
        MakeLight(LightType.Point, Quaternion.identity, Color.red, 5f);
        var disabled = MakeLight(LightType.Directional, Quaternion.identity, Color.red, 5f);
        disabled.enabled = false;

        var lighting = Gather();

        Assert.True(Vector3.Distance(SceneLighting.DefaultDirection, lighting.LightDirection) < 1e-5f);
        // An unturned light would point along (0, 0, 1), so the downward slant tells the default
        // direction apart from the disabled light's.
        Assert.True(lighting.LightDirection.Y < -0.5f && lighting.LightDirection.Z > 0f);
        Assert.Equal(new Vector3(SceneLighting.DefaultIntensity), lighting.LightColor);
    }

    [Fact]
    public void The_first_directional_light_Should_give_its_forward_axis_and_its_colour_times_intensity()
    {
        var rotation = Quaternion.Euler(70f, 120f, 0f);
        MakeLight(LightType.Directional, rotation, new Color(1f, 0.5f, 0.25f), 2f);

        var lighting = Gather();

        // A light shines along its own +z axis, turned by its rotation. Its colour is scaled per
        // channel: (1, 0.5, 0.25) times 2 gives (2, 1, 0.5).
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, rotation), lighting.LightDirection) < 1e-5f);
        Assert.Equal(new Vector3(2f, 1f, 0.5f), lighting.LightColor);
    }

    [Fact]
    public void Ambient_shadow_and_fog_settings_Should_reach_the_shaders()
    {
        RenderSettings.ambientLight = new Color(0.1f, 0.2f, 0.3f);
        RenderSettings.shadowColor = new Color(0.4f, 0f, 0f);
        RenderSettings.shadowStrength = 0.25f;
        // With fog off the whole vector is zero, so a density of 0 reaches the shaders.
        Assert.Equal(Vector4.Zero, Gather().Fog);

        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.white;
        RenderSettings.fogDensity = 0.02f;
        var lighting = Gather();

        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), lighting.Ambient);
        // The fourth part carries the strength in place of the colour's alpha; fog carries its
        // density the same way.
        Assert.Equal(new Vector4(0.4f, 0f, 0f, 0.25f), lighting.ShadowColor);
        Assert.Equal(new Vector4(1f, 1f, 1f, 0.02f), lighting.Fog);
    }
}
