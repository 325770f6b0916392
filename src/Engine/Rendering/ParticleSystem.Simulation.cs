namespace Coilclash.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// One step of <paramref name="dt"/> seconds: ages, moves and retires the live particles, emits
    /// new ones, and refreshes the world positions. A step of 0 (time scale 0) changes nothing but
    /// keeps local-space particles on their moving transform.
    /// </summary>
    internal void Simulate(float dt, RandomSource random)
    {
        var frame = new ParticleSpaceFrame(transform, simulationSpace, gravityModifier);
        if (dt > 0f)
        {
            int i = 0;
            while (i < _particleCount)
            {
                ref var particle = ref _particles[i];
                particle.Age += dt;
                if (particle.Age >= particle.Lifetime)
                {
                    // Order does not matter to the drawing, so the last particle fills the hole.
                    _particles[i] = _particles[--_particleCount];
                    continue;
                }
                Integrate(ref particle, dt, frame);
                ApplyOverLifetime(ref particle);
                i++;
            }
            AdvanceEmission(dt, random, frame);
            if (_playing && !_emitting && _particleCount == 0) _playing = false;
        }
        RefreshWorldPositions(0, frame);
    }

    /// <summary>Adds one particle that was born <paramref name="age"/> seconds ago; dropped when the system is full.</summary>
    void EmitOne(float age, RandomSource random, in ParticleSpaceFrame frame)
    {
        ParticleShapeSampler.Sample(shape, shapeRadius, shapeAngle, random, out var position, out var direction);
        float lifetime = Between(startLifetime, startLifetimeMax, random);
        float speed = Between(startSpeed, startSpeedMax, random);
        float size = Between(startSize, startSizeMax, random);
        Color color = startColorMax is { } colorMax ? Color.Lerp(startColor, colorMax, random.Value) : startColor;
        float spin = randomRotationDirection && random.Value < 0.5f ? -rotationSpeed : rotationSpeed;

        if (age >= lifetime || !MakeRoom()) return;

        ref var particle = ref _particles[_particleCount++];
        particle = default;
        if (frame.IsWorld)
        {
            particle.Position = Vector3.Transform(position, frame.LocalToWorld);
            particle.Velocity = Vector3.Transform(direction, frame.Rotation) * speed;
        }
        else
        {
            particle.LocalPosition = position;
            particle.Velocity = direction * speed;
        }
        particle.Lifetime = lifetime;
        particle.StartSize = size;
        particle.StartColor = color;
        particle.RotationSpeed = spin;
        particle.Age = age;
        if (age > 0f) Integrate(ref particle, age, frame);
        ApplyOverLifetime(ref particle);
    }

    bool MakeRoom()
    {
        int limit = Math.Max(0, maxParticles);
        if (_particleCount >= limit) return false;
        if (_particleCount < _particles.Length) return true;
        // The buffer grows towards the cap and then stays, so a steady effect allocates nothing.
        Array.Resize(ref _particles, Math.Min(limit, Math.Max(16, _particles.Length * 2)));
        return true;
    }

    static float Between(float min, float max, RandomSource random) => max > min ? random.Range(min, max) : min;

    /// <summary>Gravity, then drag, then the move: velocity decays by exp(−drag·dt), which does not depend on the frame rate.</summary>
    void Integrate(ref Particle particle, float dt, in ParticleSpaceFrame frame)
    {
        var velocity = particle.Velocity + frame.Gravity * dt;
        if (drag > 0f) velocity *= MathF.Exp(-drag * dt);
        particle.Velocity = velocity;
        if (frame.IsWorld) particle.Position += velocity * dt;
        else particle.LocalPosition += velocity * dt;
        particle.Rotation += particle.RotationSpeed * dt;
    }

    void ApplyOverLifetime(ref Particle particle)
    {
        float t = particle.Lifetime > 0f ? Mathf.Clamp01(particle.Age / particle.Lifetime) : 1f;
        var colors = colorOverLifetime;
        particle.Color = colors is { enabled: true }
            ? Multiply(particle.StartColor, Color.Lerp(colors.startColor, colors.endColor, t))
            : particle.StartColor;
        var sizes = sizeOverLifetime;
        particle.Size = sizes is { enabled: true }
            ? particle.StartSize * Mathf.LerpUnclamped(sizes.startMultiplier, sizes.endMultiplier, t)
            : particle.StartSize;
    }

    static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    /// <summary>Local-space particles take their world position from the transform as it stands now.</summary>
    void RefreshWorldPositions(int first, in ParticleSpaceFrame frame)
    {
        if (frame.IsWorld) return;
        var matrix = frame.LocalToWorld;
        for (int i = first; i < _particleCount; i++)
        {
            ref var particle = ref _particles[i];
            particle.Position = Vector3.Transform(particle.LocalPosition, matrix);
        }
    }
}
