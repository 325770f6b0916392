namespace Coilclash.Engine;

/// <summary>
/// When enabled, a particle's size is its start size multiplied by a blend from
/// <see cref="startMultiplier"/> at birth to <see cref="endMultiplier"/> at death.
/// </summary>
[Serializable]
public sealed class ParticleSizeOverLifetime
{
    public bool enabled;
    public float startMultiplier = 1f;
    public float endMultiplier = 1f;
}
