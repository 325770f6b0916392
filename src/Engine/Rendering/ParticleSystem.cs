namespace Coilclash.Engine;

/// <summary>
/// A particle effect: emits camera-facing quads that live, move, shrink or grow and fade. Played,
/// stopped and simulated by the engine; drawn by the window host from <see cref="LiveParticles"/>.
/// The public fields are its settings, filled in by the content that builds the effect.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration = 1f;

    /// <summary>Start a new cycle when one ends; otherwise emission ends after <see cref="duration"/>.</summary>
    public bool loop = true;

    /// <summary>Start playing when the system is enabled for the first time.</summary>
    public bool playOnAwake = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float startDelay;

    /// <summary>Seconds a particle lives; a random value up to <see cref="startLifetimeMax"/> when that is larger.</summary>
    public float startLifetime = 5f;
    public float startLifetimeMax;

    /// <summary>Initial speed along the shape's emission direction, units per second.</summary>
    public float startSpeed = 5f;
    public float startSpeedMax;

    /// <summary>Initial diameter in world units.</summary>
    public float startSize = 1f;
    public float startSizeMax;

    /// <summary>Initial colour; a random blend towards <see cref="startColorMax"/> when that is set.</summary>
    public Color startColor = Color.white;
    public Color? startColorMax;

    /// <summary>Scale of the world's gravity (9.81 units/s² downwards) acting on the particles.</summary>
    public float gravityModifier;

    /// <summary>Local: particles move with the transform. World: they stay where they were emitted.</summary>
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;

    /// <summary>No more particles live at once than this; emission beyond it is dropped.</summary>
    public int maxParticles = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;

    /// <summary>Particles emitted at once at given times of each cycle.</summary>
    public List<ParticleBurst> bursts = new();

    /// <summary>Where particles start and which way they fly (see <see cref="ParticleShape"/>).</summary>
    public ParticleShape shape = ParticleShape.Point;

    /// <summary>Radius of the sphere, cone base or circle.</summary>
    public float shapeRadius = 1f;

    /// <summary>Half-angle of the cone in degrees (0 shoots straight along +z).</summary>
    public float shapeAngle = 25f;

    /// <summary>Multiplies the start colour by a blend from its start to its end colour over each particle's life.</summary>
    public ParticleColorOverLifetime colorOverLifetime = new();

    /// <summary>Multiplies the start size by a blend from its start to its end multiplier over each particle's life.</summary>
    public ParticleSizeOverLifetime sizeOverLifetime = new();

    /// <summary>Spin of each quad around the view axis, degrees per second.</summary>
    public float rotationSpeed;

    /// <summary>Give each particle's spin a random sign.</summary>
    public bool randomRotationDirection;

    /// <summary>Run on real time: keeps going while the game's time scale is 0.</summary>
    public bool useUnscaledTime;

    /// <summary>Speed lost to the air: velocity decays by exp(−drag × seconds), so 0 keeps it.</summary>
    public float drag;

    /// <summary>How the drawing blends the particles over the scene.</summary>
    public ParticleBlendMode blendMode = ParticleBlendMode.Alpha;

    Particle[] _particles = new Particle[16];
    int _particleCount = 0;

    /// <summary>Number of live particles.</summary>
    public int particleCount => _particleCount;

    /// <summary>The live particles, positions in world space as of the last simulation step.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _particleCount);
}
