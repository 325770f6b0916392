namespace Coilclash.Engine;

/// <summary>
/// When enabled, a particle's colour is its start colour multiplied by a blend from
/// <see cref="startColor"/> at birth to <see cref="endColor"/> at death; fading the alpha out is the usual use.
/// </summary>
[Serializable]
public sealed class ParticleColorOverLifetime
{
    public bool enabled;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
}
