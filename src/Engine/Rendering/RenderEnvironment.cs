namespace Coilclash.Engine;

/// <summary>The scene-wide look of one engine: ambient light, ground shadows and fog (read through <see cref="RenderSettings"/>).</summary>
internal sealed class RenderEnvironment
{
    static readonly EngineLocal<RenderEnvironment> _slot = new(static _ => new RenderEnvironment());

    /// <summary>The environment of the engine current on this thread, made with the defaults on first use.</summary>
    public static RenderEnvironment Current => _slot.GetOrCreate();

    /// <summary>Light every surface gets, lit by the sun or not; a cool grey that keeps shaded sides colourful.</summary>
    public Color AmbientLight = new(0.36f, 0.38f, 0.45f);

    public Color ShadowColor = new(0.02f, 0.03f, 0.08f);

    /// <summary>Opacity of a ground shadow at its centre, 0…1.</summary>
    public float ShadowStrength = 0.45f;

    public bool Fog;
    public Color FogColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Density of the exponential-squared fog, per world unit.</summary>
    public float FogDensity = 0.01f;
}
