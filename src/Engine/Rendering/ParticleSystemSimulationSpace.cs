namespace Coilclash.Engine;

/// <summary>The space a particle system's particles live in.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles are carried along when the system's transform moves or turns.</summary>
    Local,

    /// <summary>Particles stay where they were emitted, whatever the transform does afterwards.</summary>
    World,
}
