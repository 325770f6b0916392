namespace Coilclash.Engine;

/// <summary>How a particle system's quads combine with what is behind them.</summary>
public enum ParticleBlendMode
{
    /// <summary>Ordinary transparency: the particle's alpha covers the scene.</summary>
    Alpha,

    /// <summary>Light added to the scene (glows, sparks); dark colours vanish.</summary>
    Additive,
}
