using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Content.Arena.Location;

/// <summary>
/// The effect left where a dragon died: a puff of smoke with bright sparks in it. It plays by
/// itself as soon as the game places it, once.
/// </summary>
internal static class DeathEffectBuilder
{
    public static DethVFXTemplate Create()
    {
        var root = GameObject.CreateTemplate("DeathEffect");
        var template = root.AddComponent<DethVFXTemplate>();

        var smoke = Particles.Burst(root.transform, "Smoke", new Vector3(0f, 0.6f, 0f), 30, 40);
        smoke.playOnAwake = true;
        smoke.shape = ParticleShape.Sphere;
        smoke.shapeRadius = 0.8f;
        smoke.drag = 2f;
        smoke.gravityModifier = -0.1f;
        Particles.Colors(smoke, new Color(0.35f, 0.33f, 0.36f), new Color(0.7f, 0.68f, 0.7f));
        Particles.Ranges(smoke, (0.8f, 1.3f), (3f, 6f), (1f, 1.8f));
        Particles.SizeTo(smoke, 1.8f);

        var sparks = Particles.Burst(root.transform, "Sparks", new Vector3(0f, 0.6f, 0f), 30, 40);
        sparks.playOnAwake = true;
        sparks.shape = ParticleShape.Sphere;
        sparks.shapeRadius = 0.4f;
        sparks.drag = 1.5f;
        sparks.gravityModifier = 0.6f;
        sparks.blendMode = ParticleBlendMode.Additive;
        Particles.Colors(sparks, new Color(1f, 0.85f, 0.3f), new Color(1f, 0.4f, 0.1f));
        Particles.Ranges(sparks, (0.4f, 0.8f), (6f, 11f), (0.2f, 0.35f));
        Particles.SizeTo(sparks, 0.2f);
        return template;
    }
}
