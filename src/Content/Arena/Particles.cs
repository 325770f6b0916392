namespace Coilclash.Content.Arena;

/// <summary>
/// Starting points for the arena's particle effects: a one-off burst and a looping stream, both
/// waiting for the game to play them and both fading out over each particle's life.
/// </summary>
internal static class Particles
{
    /// <summary>Emits <paramref name="count"/> particles at once when played, then ends.</summary>
    public static ParticleSystem Burst(Transform parent, string name, Vector3 position, int count, int countMax = 0)
    {
        var system = Create(parent, name, position);
        system.loop = false;
        system.duration = 0.5f;
        system.emissionRate = 0f;
        system.bursts.Add(new ParticleBurst(0f, count, countMax));
        system.maxParticles = Math.Max(count, countMax) * 2;
        return system;
    }

    /// <summary>Emits <paramref name="perSecond"/> particles for as long as it plays.</summary>
    public static ParticleSystem Stream(Transform parent, string name, Vector3 position, float perSecond)
    {
        var system = Create(parent, name, position);
        system.loop = true;
        system.duration = 1f;
        system.emissionRate = perSecond;
        system.maxParticles = (int)MathF.Ceiling(perSecond * 4f) + 8;
        return system;
    }

    /// <summary>Sets the start colour as a random blend between two colours.</summary>
    public static void Colors(ParticleSystem system, Color from, Color to)
    {
        system.startColor = from;
        system.startColorMax = to;
    }

    /// <summary>Gives a particle its lifetime, speed and size as ranges (from first to second).</summary>
    public static void Ranges(ParticleSystem system, (float min, float max) lifetime, (float min, float max) speed, (float min, float max) size)
    {
        system.startLifetime = lifetime.min;
        system.startLifetimeMax = lifetime.max;
        system.startSpeed = speed.min;
        system.startSpeedMax = speed.max;
        system.startSize = size.min;
        system.startSizeMax = size.max;
    }

    /// <summary>Shrinks (or grows) each particle to <paramref name="endMultiplier"/> of its start size over its life.</summary>
    public static void SizeTo(ParticleSystem system, float endMultiplier)
    {
        system.sizeOverLifetime.enabled = true;
        system.sizeOverLifetime.startMultiplier = 1f;
        system.sizeOverLifetime.endMultiplier = endMultiplier;
    }

    static ParticleSystem Create(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        var system = go.AddComponent<ParticleSystem>();
        // The game starts every effect of a template itself, at the moment it means something.
        system.playOnAwake = false;
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.startColor = Color.white;
        system.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
        return system;
    }
}
