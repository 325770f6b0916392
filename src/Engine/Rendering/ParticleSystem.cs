namespace Coilclash.Engine;

/// <summary>
/// A particle effect: emits camera-facing quads that live, move, shrink or grow and fade. Played,
/// stopped and simulated by the engine; drawn by the window host from <see cref="LiveParticles"/>.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    Particle[] _particles = new Particle[16];
    int _particleCount = 0;

    /// <summary>Number of live particles.</summary>
    public int particleCount => _particleCount;

    /// <summary>The live particles, positions in world space as of the last simulation step.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _particleCount);
}
