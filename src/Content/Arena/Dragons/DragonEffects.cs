using Modules.Coilclash.Dragons.EntityTemplates;

namespace Coilclash.Content.Arena.Dragons;

/// <summary>
/// The seven effects a head carries: a burst when each bonus is taken, a looping effect for as long
/// as the bonus lasts, and confetti for a won round. All wait for the game to play them.
/// </summary>
internal static class DragonEffects
{
    static readonly Color _speedBlue = new(0.45f, 0.85f, 1f);
    static readonly Color _shieldGreen = new(0.4f, 1f, 0.55f);
    static readonly Color _gold = new(1f, 0.84f, 0.25f);

    public static void AddTo(DragonHeadTemplate template, DragonScheme scheme)
    {
        var head = template.transform;
        var centre = new Vector3(0f, DragonHeadBuilder.Centre, 0f);

        template._speedVFX = Pop(head, "Speed", centre, _speedBlue, Color.white);
        template._speedPowerUpVFX = [Trail(head, "Speed Trail L", -1f, scheme), Trail(head, "Speed Trail R", 1f, scheme)];

        template._shieldVFX = Pop(head, "Shield", centre, _shieldGreen, Color.white);
        template._shieldPowerUpVFX = ShieldRing(head, centre);

        template._pointVFX = Pop(head, "Point", centre, _gold, new Color(1f, 0.97f, 0.7f));
        template._pointPowerUpVFX = Glitter(head, centre);

        template._winVFX = Confetti(head, centre);
    }

    // A quick ring of sparks flying out of the head.
    static ParticleSystem Pop(Transform head, string name, Vector3 centre, Color from, Color to)
    {
        var pop = Particles.Burst(head, name, centre, 24, 32);
        pop.shape = ParticleShape.Sphere;
        pop.shapeRadius = 0.5f;
        pop.blendMode = ParticleBlendMode.Additive;
        pop.drag = 3f;
        Particles.Colors(pop, from, to);
        Particles.Ranges(pop, (0.35f, 0.6f), (4f, 7f), (0.25f, 0.45f));
        Particles.SizeTo(pop, 0.2f);
        return pop;
    }

    // Streaks left behind by the head while it is fast; they stay where they were emitted, so they draw the path.
    static ParticleSystem Trail(Transform head, string name, float side, DragonScheme scheme)
    {
        var trail = Particles.Stream(head, name, new Vector3(0.4f * side, 0.35f, -0.35f), 40f);
        trail.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        trail.shape = ParticleShape.Cone;
        trail.shapeRadius = 0.1f;
        trail.shapeAngle = 8f;
        trail.simulationSpace = ParticleSystemSimulationSpace.World;
        trail.blendMode = ParticleBlendMode.Additive;
        Particles.Colors(trail, _speedBlue, Shapes.Lighter(scheme.Main, 0.6f));
        Particles.Ranges(trail, (0.3f, 0.45f), (0.5f, 1f), (0.3f, 0.4f));
        Particles.SizeTo(trail, 0.1f);
        return trail;
    }

    // Sparkles turning on a ring around the head, moving with it.
    static ParticleSystem ShieldRing(Transform head, Vector3 centre)
    {
        var ring = Particles.Stream(head, "Shield Aura", centre, 50f);
        ring.shape = ParticleShape.Circle;
        ring.shapeRadius = 1.1f;
        ring.rotationSpeed = 180f;
        ring.randomRotationDirection = true;
        ring.blendMode = ParticleBlendMode.Additive;
        Particles.Colors(ring, _shieldGreen, new Color(0.7f, 1f, 0.95f));
        Particles.Ranges(ring, (0.4f, 0.7f), (0.05f, 0.3f), (0.2f, 0.35f));
        Particles.SizeTo(ring, 0.3f);
        return ring;
    }

    // Golden specks rising off the head while its points count double.
    static ParticleSystem Glitter(Transform head, Vector3 centre)
    {
        var glitter = Particles.Stream(head, "Point Aura", centre, 30f);
        glitter.shape = ParticleShape.Sphere;
        glitter.shapeRadius = 0.7f;
        glitter.gravityModifier = -0.15f;
        glitter.blendMode = ParticleBlendMode.Additive;
        Particles.Colors(glitter, _gold, new Color(1f, 0.97f, 0.7f));
        Particles.Ranges(glitter, (0.5f, 0.9f), (0.1f, 0.4f), (0.15f, 0.3f));
        Particles.SizeTo(glitter, 0.2f);
        return glitter;
    }

    // Confetti shot up over the winner and falling back; it keeps going on real time, as the game may pause around a win.
    static ParticleSystem Confetti(Transform head, Vector3 centre)
    {
        var confetti = Particles.Burst(head, "Win", centre + new Vector3(0f, 0.5f, 0f), 80, 100);
        confetti.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        confetti.duration = 2f;
        confetti.shape = ParticleShape.Cone;
        confetti.shapeRadius = 0.3f;
        confetti.shapeAngle = 35f;
        confetti.gravityModifier = 0.5f;
        confetti.drag = 0.8f;
        confetti.rotationSpeed = 360f;
        confetti.randomRotationDirection = true;
        confetti.simulationSpace = ParticleSystemSimulationSpace.World;
        confetti.useUnscaledTime = true;
        Particles.Colors(confetti, new Color(1f, 0.25f, 0.45f), new Color(0.25f, 0.6f, 1f));
        Particles.Ranges(confetti, (1.6f, 2.4f), (8f, 12f), (0.25f, 0.4f));
        // Confetti fades only at the very end of its fall.
        confetti.colorOverLifetime.startColor = Color.white;
        confetti.colorOverLifetime.endColor = Color.white.WithAlpha(0.6f);
        return confetti;
    }
}
