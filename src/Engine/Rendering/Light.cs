namespace Coilclash.Engine;

/// <summary>
/// A light. A directional light shines along its transform's forward axis, everywhere at once; the
/// scene is drawn with the first enabled directional light, or when there is none with a default
/// one from above the scene's front, over the right shoulder of a camera looking along +z.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;

    protected override void OnEnable() => EngineContext.Current.Registry.Of<Light>().Add(this);

    protected override void OnDisable() => EngineContext.Current.Registry.Of<Light>().Remove(this);

    /// <summary>The light the scene is drawn with: the first enabled directional light, or null.</summary>
    internal static Light? FirstDirectional(ComponentRegistry registry)
    {
        var lights = registry.Of<Light>();
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].type == LightType.Directional) return lights[i];
        }
        return null;
    }
}
